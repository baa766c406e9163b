using Kelvanor.Desktop.Rendering;
using Kelvanor.Engine;
using SkiaSharp;

namespace Kelvanor.Desktop.Platform;

/// <summary>
/// Gives back what loading a scene leaves behind, so that what the process holds through a match
/// is what the match uses. Play allocates next to nothing, so no collection would run again after
/// the load: the collector would keep the load's garbage and its whole allocation budget committed
/// for good, the driver its shader compiler, and the C heap the blocks the driver and Skia freed.
/// So, for each scene loaded: right after the step that loaded it, one full collection that
/// decommits what it frees (the load's garbage is gone before the first picture of it uploads its
/// art); then after each frame that uploaded art or built programs, the same again, with Skia's
/// caches emptied and the C heap's free pages let go, so that what one frame's uploads left behind
/// is gone before the next frame's come (the first match frames upload in turn, and together they
/// made the highest the process held); and when the renderer has gone <see cref="QuietFrames"/>
/// frames without uploading or compiling anything, once more, and the load counts as settled. A
/// frame that compiled shaders lets go of the driver's compiler straight away (a later compile
/// builds the compiler's tables again). Within a loading frame, the C heap's free pages also go back
/// after each picture uploaded and each program built (<see cref="AfterUpload"/>): the first match
/// frame uploads some 15 MB of art and builds ten programs, and what one upload or compile freed
/// would otherwise stay resident under the next, which made the highest the process held. Each costs
/// a few milliseconds or tens of them, in frames that are loading anyway; uploads in play, after the
/// load has settled, cost no collections.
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

    /// <summary>Times the C heap was trimmed within a loading frame (for tests).</summary>
    public int UploadTrims { get; private set; }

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

    /// <summary>After the renderer uploaded a picture or built a program: while a load settles, the C heap's free pages go back at once.</summary>
    public void AfterUpload()
    {
        if (settleAfterDrawing)
        {
            UploadTrims++;
            NativeHeap.Trim();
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
        }

        if (busy && settleAfterDrawing)
        {
            Settle();
        }
        else if (compiled)
        {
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
        Settle();
    }

    /// <summary>A full collection, then Skia's caches and the C heap's free pages given back.</summary>
    private void Settle()
    {
        Collect();
        SKGraphics.PurgeAllCaches();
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
