using Kelvanor.Desktop.Platform;
using Kelvanor.Engine;

namespace Kelvanor.Desktop.Tests;

public sealed class LoadSettlerTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "kelvanor-settle-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_scene_load_is_collected_after_its_step_and_each_uploading_frame_and_settled_once_they_stop()
    {
        using var host = new Host(new HostOptions { Seed = 1, DataDirectory = dir, ThrowOnError = true, Log = new StringWriter() });
        host.Scenes.Register(0, "pitch", _ => { });
        var settler = new LoadSettler();
        settler.Watch(host);

        // Play without a load costs nothing.
        settler.AfterStep();
        for (int i = 0; i < LoadSettler.QuietFrames * 2; i++)
        {
            settler.AfterUpload();
            settler.AfterDrawing((0, 0));
        }

        Assert.Equal((0, 0, 0), (settler.Collections, settler.Settles, settler.UploadTrims));

        host.Scenes.LoadScene(0);
        host.Step(1f / 60f, default);
        settler.AfterStep();
        host.Step(1f / 60f, default);
        settler.AfterStep();
        Assert.Equal(1, settler.Collections);

        // The first frames upload what they draw: each frame that uploads or builds programs is
        // collected after, and starts the quiet count again; frames between them cost nothing.
        long uploaded = 0;
        settler.AfterUpload();
        settler.AfterUpload();
        settler.AfterDrawing((uploaded, 3));
        Assert.Equal((2, 2), (settler.Collections, settler.UploadTrims));
        for (int i = 0; i < 5; i++)
        {
            settler.AfterDrawing((uploaded += 1 << 20, 3));
            settler.AfterDrawing((uploaded, 3));
        }

        Assert.Equal(7, settler.Collections);

        for (int i = 2; i < LoadSettler.QuietFrames; i++)
        {
            settler.AfterDrawing((uploaded, 3));
        }

        Assert.Equal((7, 0), (settler.Collections, settler.Settles));
        settler.AfterDrawing((uploaded, 3));
        Assert.Equal((8, 1), (settler.Collections, settler.Settles));

        // Settled: later uploads in play (a banner's glyphs) bring no more collections or trims until the next load.
        for (int i = 0; i < LoadSettler.QuietFrames * 3; i++)
        {
            settler.AfterUpload();
            settler.AfterDrawing((uploaded += i < LoadSettler.QuietFrames && i % 10 == 0 ? 4096 : 0, 3));
        }

        Assert.Equal((8, 1, 2), (settler.Collections, settler.Settles, settler.UploadTrims));
    }
}
