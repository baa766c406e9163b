/*
 * Turns a completed career node into newly opened ones and shows that on the map. CompleteNode
 * marks the selected node, CompletionBatch asks the stored progress which nodes follow and starts
 * one LineAnim coroutine per line, and each of those waits until the map is visible and unblocked
 * before it fills its line and refreshes the node. The coroutines share the _blockAnimation,
 * _blockButtons and _soundIsPlayed flags. Special nodes are opened by level through
 * OpenSpecialNode, without any line animation.
 */
using System.Collections;
using System.Numerics;
using Kelvanor.Engine;
using Quorvin.Kelvanor.Audio;

namespace Quorvin.Kelvanor.UI;

/// <summary>The map's progress animation: lines that fill towards newly opened nodes, with particles and sounds.</summary>
public partial class Career
{
    /// <summary>Level from which each level-up opens one special node.</summary>
    public const int SpecialNodesFromLevel = 4;

    /// <summary>
    /// Opens the nodes that follow the selected one and starts the fill of every line that leads to
    /// them. With <paramref name="block"/> the fills wait for the screen that follows (the reward screen).
    /// Every opened node makes its effects once, on its first line; the batch sounds once. True when an
    /// opened node is on the map.
    /// </summary>
    internal bool CompletionBatch(bool block, bool showFocusText)
    {
        // Re-arms PlaySound for this batch; without it, a sound played for an earlier batch would
        // keep this one silent.
        _soundIsPlayed = false;
        bool first = true;
        bool any = false;
        // The ids are gathered into a list before the loop starts any animation. _progress must be
        // set by now; CompleteNode checks it before calling.
        foreach (int id in _progress!.ContinueProgress(_selectedPratcise).ToList())
        {
            var node = GetNodeById(id);
            if (!node)
            {
                // An id without a node on this map is skipped and does not count towards the
                // result.
                continue;
            }

            any = true;
            if (block)
            {
                _blockAnimation = true;
            }

            bool firstOfNode = true;
            foreach (var line in node!.Line)
            {
                var old = DoubleLine(line, false);
                // For two nodes with two lines each, four coroutines start: the first alone
                // scrolls and may show the focus text, while the first and third make the effects.
                StartCoroutine(LineAnim(old, line, node, id, first, firstOfNode, showFocusText && first));
                first = false;
                firstOfNode = false;
            }

            if (node.Line.Count == 0)
            {
                // A node without lines still opens visibly.
                StartCoroutine(LineAnim(null, null, node, id, false, true, false));
            }
        }

        return any;
    }

    public IEnumerator LineAnim(RectTransform? oldLine, RectTransform? newLine, CareerNode node, int nextNodeId, bool scroll, bool effects, bool showFocusBtnTxt)
    {
        // Holds the whole animation, effects and progress refresh included, until the map is shown
        // and the block is lifted.
        while (IsHidden || _blockAnimation)
        {
            yield return null;
        }

        // Only a node with two or more predecessors is centred before the fill; other nodes are
        // left where they are at this point.
        if (scroll && node.CareerDefinition is { } def && def.PreviousNodes.Count() >= 2)
        {
            CentreOn((RectTransform)node.Transform);
            UpdateParallax();
        }

        if (oldLine && newLine)
        {
            _blockButtons = true;
            var tip = newLine!.ChildCount > 0 ? newLine.GetChild(0) : null;
            GameObject? sparks = null;
            if (tip)
            {
                tip!.GameObject.SetActive(true);
                if (lineParticles)
                {
                    sparks = Instantiate(lineParticles!, tip);
                    sparks.Transform.LocalScale = Vector3.One;
                    sparks.Transform.LocalPosition = Vector3.Zero;
                    sparks.SetActive(true);
                }
            }

            // The old line supplies the full width, so it has to be read before that line is
            // destroyed below.
            float width = oldLine!.SizeDelta.X;
            newLine.SizeDelta = new Vector2(0f, LineHeight);
            newLine.GameObject.SetActive(true);
            float t = 0f;
            while (t < 1f)
            {
                yield return null;
                t += Time.DeltaTime;
                // The fill takes one second of scaled time. The clamp catches the last frame's
                // overshoot: with a width of 200, t = 0.5 gives 100 and t = 1.03 gives 200, not
                // 206.
                newLine.SizeDelta = new Vector2(Math.Clamp(t, 0f, 1f) * width, LineHeight);
            }

            Destroy(oldLine.GameObject);
            if (sparks && sparks!.GetComponent<ParticleSystem>() is { } ps)
            {
                ps.Stop();
                // Stopped sparks stay until their particles have died out, and the tip is switched
                // off with them. Sparks without a particle system are destroyed at once.
                StartCoroutine(DestroyParticles(sparks, tip));
            }
            else if (sparks)
            {
                Destroy(sparks);
            }
        }

        if (effects)
        {
            RefreshCareerMark(-1);
            var type = node.CareerDefinition?.Type ?? CareerNodeType.Unknown;
            MakeOpenParticles(node, type, nextNodeId);
            if (explosionParticles)
            {
                var burst = Spawn(explosionParticles!, node);
                burst.SetActive(true);
                StartCoroutine(DestroyParticles(burst, null));
            }

            PlaySound();
            // Progress is looked up again by id here, after the waiting and filling, so the node
            // shows its state at this moment rather than at the start of the batch.
            if (_progress is not null && _progress.GetProgressById(nextNodeId, out var p))
            {
                node.UpgradeProgress(p, false);
            }
        }

        // The stored flag limits the bubble to one showing, in later sessions too as long as the
        // preference is kept.
        if (showFocusBtnTxt && Prefs.GetInt(FocusBubbleKey, 0) == 0)
        {
            Prefs.SetInt(FocusBubbleKey, 1);
            if (focusBubble)
            {
                focusBubble!.GameObject.SetActive(true);
            }
        }

        _blockButtons = false;
        if (scroll)
        {
            // The node that was scrolled to becomes the clicked one, after its line has filled and
            // the buttons are free again.
            NodeClicked(node, null);
        }
    }

    /// <summary>
    /// Every opened node calls this when its effects run, and the flag lets only the first call of
    /// a batch through. The screen's own audio source is preferred over the shared instance.
    /// </summary>
    public void PlaySound()
    {
        if (_soundIsPlayed)
        {
            return;
        }

        _soundIsPlayed = true;
        var audio = _audio ? _audio : AudioManager.Instance;
        if (audio)
        {
            audio!.PlaySoundOfType(SoundType.CareerOpenNode, 0);
        }
    }

    public IEnumerator DestroyParticles(GameObject obj, Transform? parent)
    {
        // Waits a frame before the first particle count, as a system that has just started may not
        // have emitted yet. Hiding the map ends the wait early, and an object without a particle
        // system goes after this one frame.
        yield return null;
        while (obj && obj.GetComponent<ParticleSystem>() is { } ps && ps.ParticleCount > 0 && !IsHidden)
        {
            yield return null;
        }

        Destroy(obj);
        if (parent)
        {
            parent!.GameObject.SetActive(false);
        }
    }

    public IEnumerator DelayedRewardUpdate(CareerNode node, CareerProgressNode progressNode, bool focusRandom)
    {
        delayReward = true;
        // Ends only when other code clears delayReward; until then the node keeps its old look.
        while (delayReward)
        {
            yield return null;
        }

        node.UpgradeProgress(progressNode, false);
        if (focusRandom)
        {
            FocusClicked(false);
        }
    }

    public void UpdateSelectedTeam()
    {
        int team = mainMenu ? mainMenu!.SelectedCareerTeamID : 0;
        // With a team chosen, completing the selected node comes first. Only when that fails is
        // the interactive node redrawn from its stored progress.
        if (team > 0 && !CompleteNode())
        {
            if (GetNodeByType(CareerNodeType.Interactive) is { } node && node && _progress is not null
                && _progress.GetProgressById(node.CareerId, out var p))
            {
                node.UpgradeProgress(p, false);
            }
        }

        _selectedPratcise = -1;
    }

    /// <summary>
    /// Completes the selected node if it is open and not yet completed, so a second call cannot
    /// open its followers again. On success the selection is kept for the caller to clear; when the
    /// node has a record but does not qualify, the selection is dropped and the description closed.
    /// </summary>
    public bool CompleteNode()
    {
        if (_progress is null || !_progress.GetProgressById(_selectedPratcise, out var p))
        {
            return false;
        }

        if (p!.Open && !p.Completed)
        {
            p.Completed = true;
            if (GetNodeById(_selectedPratcise) is { } node && node)
            {
                node.UpgradeProgress(p, false);
                if (node.OpenParticles)
                {
                    // Taken off the list before being destroyed, so the list keeps no reference to
                    // a dead object.
                    openNodesParticles.Remove(node.OpenParticles!);
                    Destroy(node.OpenParticles);
                    node.OpenParticles = null;
                }
            }

            // Must run while _selectedPratcise still names the completed node, since the batch
            // looks up the followers from it. Saving comes after the followers have been opened.
            CompletionBatch(false, true);
            _progress.SaveCompletion(_selectedPratcise);
            return true;
        }

        _selectedPratcise = -1;
        ForceCloseDescription();
        return false;
    }

    /// <summary>
    /// Opens at most one special node per call: the first in _allNodes order that is neither open
    /// nor completed. If the first of three is already open, the second opens and the third waits
    /// for another call.
    /// </summary>
    public void OpenSpecialNode()
    {
        var level = _leveling ? _leveling : Leveling.Instance;
        if (!level || level!.CurrentLevel < SpecialNodesFromLevel || _progress is null)
        {
            return;
        }

        foreach (var node in _allNodes)
        {
            if (node.CareerId <= 0 || Database.Career.GetCareerDataById(node.CareerId) is not { Type: CareerNodeType.Special })
            {
                continue;
            }

            var p = ProgressOrNew(node.CareerId);
            if (p.Open || p.Completed)
            {
                continue;
            }

            p.Open = true;
            node.UpgradeProgress(p, false);
            MakeOpenParticles(node, CareerNodeType.Special, node.CareerId);
            // Reached only when a node was opened; records that ProgressOrNew created along the
            // way are not saved otherwise.
            _progress.SaveProgress();
            return;
        }
    }

    public bool IsNodeOfTypeOpen(CareerNodeType type, int skipID)
    {
        foreach (var node in _allNodes)
        {
            if (node.CareerId <= 0 || node.CareerId == skipID || Database.Career.GetCareerDataById(node.CareerId) is not { } def || def.Type != type)
            {
                continue;
            }

            var p = ProgressOrNew(node.CareerId);
            // A special node counts only until it has been seen; other types count for as long as
            // they are open and uncompleted.
            if (p.Open && !p.Completed && (type != CareerNodeType.Special || !p.Seen))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The node's stored progress, created (open only for node 1) when it has none; not saved here.</summary>
    private CareerProgressNode ProgressOrNew(int id)
    {
        if (!_progress!.GetProgressById(id, out var p))
        {
            p = new CareerProgressNode { Open = id == 1 };
            _progress.SetProgress(id, p);
        }

        return p!;
    }
}
