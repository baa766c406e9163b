/*
 * Holds two ties and places them in the tree by sampling an animation. Setup picks the state for a
 * stage and index and must run before UpdateProgress, which replays that state at a new progress.
 * The start-new button's clicks go to the parent tree.
 */
using Kelvanor.Engine;

namespace Quorvin.Kelvanor.UI;

/// <summary>Two tie cells of the tree; the pair stands at its place by an animation state frozen at the tree's view progress.</summary>
public class TournamentMatchPair : UIBehaviour
{
    public TournamentMatch? prvyZapas;
    public TournamentMatch? druhyZapas;
    public GameObject? startNewButton;
    [NotCopied]
    internal Animator? _a;
    internal int _hash;
    internal PlayoffTree? _parent;

    public TournamentMatch? PrvyZapas => prvyZapas;

    public TournamentMatch? DruhyZapas => druhyZapas;

    protected override void Awake() => _a = GetComponent<Animator>();

    public void Setup(PlayoffTree parent, int stage, int index, float progress)
    {
        _parent = parent;
        // Covers a Setup that runs before Awake has fetched the animator.
        _a ??= GetComponent<Animator>();
        if (_a)
        {
            _a!.Enabled = true;
        }

        _hash = GetClipHash(stage, index);
        UpdateProgress(progress);
    }

    /// <summary>
    /// The animator needs a state with exactly this name; stage 1 and index 0 give "stage1_index0".
    /// </summary>
    public static int GetClipHash(int stage, int index) => Animator.StringToHash(string.Format(System.Globalization.CultureInfo.InvariantCulture, "stage{0}_index{1}", stage, index));

    /// <summary>Freezes the pair at <paramref name="progress"/> of its placement animation.</summary>
    public void UpdateProgress(float progress)
    {
        if (_a is { } a && a)
        {
            // Play jumps to the wanted point, and zero speed then stops the animation from running
            // on from there.
            a.Play(_hash, 0, progress);
            a.Speed = 0f;
        }
    }

    public void EnableStartNewButton(bool e)
    {
        // Switches only the button's GameWindowChild component; ShowStartNewButton hides or shows
        // the whole object.
        if (startNewButton && startNewButton!.GetComponent<GameWindowChild>() is { } child)
        {
            child.Enabled = e;
        }
    }

    public void ShowStartNewButton(bool s)
    {
        if (startNewButton)
        {
            startNewButton!.SetActive(s);
        }
    }

    public void StartNewClicked()
    {
        if (_parent)
        {
            _parent!.StartNewClicked();
        }
    }
}
