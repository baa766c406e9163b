using Kelvanor.Engine;

namespace Quorvin.Kelvanor.Audio;

/// <summary>
/// Hover, click and notification sounds for one control, played as one-shots on an audio source that
/// the component adds to its own object. The UI's pointer events call <see cref="OnPointerEnter"/> and
/// <see cref="OnPointerClick"/>.
/// </summary>
public sealed class ButtonSoundx : Behaviour, IPointerEnterHandler, IPointerClickHandler
{
    public bool enableHoverSound = true;
    public bool enableClickSound = true;
    public bool isNotification;

    public AudioClip? hoverSound;
    public AudioClip? clickSound;
    public AudioClip? notificationSound;

    [NotCopied]
    private AudioSource? _source;

    protected override void Awake()
    {
        _source = GameObject.AddComponent<AudioSource>();
        _source.PlayOnAwake = false;
    }

    public void OnPointerEnter(PointerEventData e)
    {
        if (enableHoverSound)
        {
            _source?.PlayOneShot(hoverSound);
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (enableClickSound)
        {
            _source?.PlayOneShot(clickSound);
        }
    }

    public void Notification()
    {
        if (isNotification)
        {
            _source?.PlayOneShot(notificationSound);
        }
    }
}
