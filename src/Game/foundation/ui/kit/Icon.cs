/*
 * Names the pictures Icons can draw; a new member needs its own case in Icons.Body, or it comes
 * out blank.
 */
namespace Quorvin.Kelvanor.UI;

/// <summary>The game's drawn icons.</summary>
public enum Icon
{
    Back = 0,
    Pause,
    Play,
    Settings,
    Help,
    Lock,
    Star,
    Trophy,
    Check,
    Cross,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    SoundOn,
    SoundOff,
    Music,
    HandLeft,
    HandRight,
    Ball,
    Whistle,
    Profile,
}
