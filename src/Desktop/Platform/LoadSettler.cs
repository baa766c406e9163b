using Kelvanor.Desktop.Rendering;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Platform;

/// <summary>
/// Gives back what loading a scene leaves behind, so that what the process holds through a match
/// is what the match uses. Play allocates next to nothing, so no collection would run again after
/// the load: the collector would keep the load's garbage and its whole allocation budget committed
/// for good, the driver its shader compiler, and the C heap the blocks the driver and Skia freed.
/// So, once for each scene loaded: right after the step that loaded it, one full collection that
/// decommits what it frees (the load's garbage is gone before the first picture of it uploads its
/// art); then, when the renderer has gone <see cref="QuietFrames"/> frames without uploading or
/// compiling anything, the same again, with the C heap's free pages let go. A frame that compiled
/// shaders lets go of the driver's compiler and of what compiling freed straight away: that is
/// the most a load holds at one moment (a later compile builds the compiler's tables again).
/// Each costs a few tens of milliseconds, in frames that are loading anyway.
/// </summary>
internal sealed class LoadSettler
{
    /// <summary>Frames drawn without new uploads or programs before a load counts as settled.</summary>
    public const int QuietFrames = 30;

    private bool collectAfterStep;
    private bool settleAfterDrawing;
    private int quietFrames;
    private (long uploadedBytes, int programsBuilt) lastWork;

    /// <summary>Full collections and settles made so far (for tests).</summary>
    public int Collections { get; private set; }

    public int Settles { get; private set; }

    /// <summary>Watches a host's scene loads.</summary>
    public void Watch(Host host) => host.Scenes.SceneLoaded += (_, _) => SceneLoaded();

    public void SceneLoaded()
    {
        collectAfterStep = true;
        settleAfterDrawing = true;
        quietFrames = 0;
    }

    /// <summary>After a step: collects once when it loaded a scene.</summary>
    public void AfterStep()
    {
        if (collectAfterStep)
        {
            collectAfterStep = false;
            Collect();
        }
    }

    /// <summary>After a frame is drawn, with the renderer's upload and compile totals so far.</summary>
    public void AfterDrawing((long uploadedBytes, int programsBuilt) work)
    {
        bool busy = work != lastWork;
        bool compiled = work.programsBuilt != lastWork.programsBuilt;
        lastWork = work;
        if (compiled)
        {
            ReleaseShaderCompiler();
            NativeHeap.Trim();
        }

        if (!settleAfterDrawing)
        {
            return;
        }

        quietFrames = busy ? 0 : quietFrames + 1;
        if (quietFrames < QuietFrames)
        {
            return;
        }

        settleAfterDrawing = false;
        Settles++;
        Collect();
        NativeHeap.Trim();
    }

    private void Collect()
    {
        Collections++;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private static unsafe void ReleaseShaderCompiler()
    {
        if (Gl.ReleaseShaderCompiler != null)
        {
            Gl.ReleaseShaderCompiler();
        }
    }
}
