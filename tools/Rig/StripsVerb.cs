using System.Numerics;
using System.Text.Json.Nodes;
using Kelvanor.Desktop;
using Kelvanor.Engine;
using Kelvanor.Game.Match.Models;
using Kelvanor.Game.Presentation.Art;
using Quorvin.Kelvanor.UI;
using SkiaSharp;

namespace Kelvanor.Rig;

/// <summary>
/// Frame strips of the footballer's clips through the real renderer: one PNG a clip, eight frames
/// side by side from his right (and from the front for clips whose point is sideways), in his kit
/// under the match's sun, the ball where the clip holds it, the clip's length and the moment of each
/// event under the frame that shows it. Scripts play a few states through the real animator graph
/// and its triggers, so that the transitions between clips are seen too.
/// </summary>
public static class StripsVerb
{
    public const int Frames = 8;

    private const float PixelsPerUnit = 40f;
    private const int CellPixels = 240;
    private const int ViewPixels = 244;
    private const int TitlePixels = 40;
    private const int BandPixels = 46;
    private const int RowPixels = ViewPixels + BandPixels;
    private const float GroundAboveBand = 22f;
    private const float CameraPitch = 8f;
    private const float CameraDistance = 60f;
    private const float Step = 1f / 60f;

    public const int Width = Frames * CellPixels;
    public const int Height = TitlePixels + 2 * RowPixels;

    /// <summary>Which way each row sees him: yaw of his start direction (90 faces screen right, his right side to us; 180 faces us).</summary>
    private static readonly (string Name, float Yaw)[] Views = { ("side", 90f), ("front", 180f) };

    public static JsonObject Run(RigArgs args)
    {
        string dir = args.Positionals.FirstOrDefault() ?? throw new RigFailure("strips needs a folder");
        var wanted = args.Positionals.Skip(1).ToHashSet();
        // A clip is named as its state or as its picture ("otocka 90" or "otocka_90").
        var clips = ClipSheet.All.Where(c => wanted.Count == 0 || wanted.Contains(c.Clip.Name) || wanted.Contains(FileName(c.Clip.Name))).ToList();
        var scripts = StripScripts.All.Where(s => wanted.Count == 0 || wanted.Contains(s.Name)).ToList();
        if (clips.Count + scripts.Count == 0)
        {
            throw new RigFailure("no clip or script matches " + string.Join(", ", wanted));
        }

        Directory.CreateDirectory(dir);
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(new WindowOptions { Visible = false, Width = Width, Height = Height, Sound = false, FollowResolutionRequests = false });
        }
        catch (WindowUnavailableException e)
        {
            throw new RigFailure(e.Message);
        }

        var saved = new JsonArray();
        int errors = 0;
        using (window)
        {
            foreach (var c in clips)
            {
                errors += Save(window, dir, c.Clip.Name, host => ClipStrip(host, c), c.Sideways ? 2 : 1, saved);
            }

            foreach (var s in scripts)
            {
                errors += Save(window, dir, s.Name, host => ScriptStrip(host, s), s.Keeper ? 2 : 1, saved);
            }
        }

        return new JsonObject { ["strips"] = saved, ["errors"] = errors };
    }

    private static int Save(DesktopWindow window, string dir, string name, Action<Host> build, int rows, JsonArray saved)
    {
        using var host = new Host(new HostOptions { Seed = 1, DataDirectory = Path.Combine(TempProfile.Current, "strips"), ScreenWidth = Width, ScreenHeight = Height, ThrowOnError = true });
        window.Attach(host);
        host.MakeCurrent();
        build(host);
        window.Step(host, default);
        window.Render(host);
        string path = Path.Combine(dir, FileName(name) + ".png");
        window.SavePng(host, path);
        Crop(path, TitlePixels + rows * RowPixels);
        saved.Add(new JsonObject { ["name"] = name, ["path"] = path, ["errors"] = host.ErrorCount });
        return host.ErrorCount;
    }

    private static string FileName(string name) => name.Replace(' ', '_');

    /// <summary>Keeps the top <paramref name="height"/> pixels of a picture.</summary>
    private static void Crop(string path, int height)
    {
        using var full = SKBitmap.Decode(path);
        if (full.Height <= height)
        {
            return;
        }

        using var top = new SKBitmap(full.Width, height);
        full.ExtractSubset(top, new SKRectI(0, 0, full.Width, height));
        using var data = top.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>One clip: eight frames evenly over it, the frame nearest each event moved onto the event's moment.</summary>
    private static void ClipStrip(Host host, ClipSheet c)
    {
        var clip = c.Clip;
        int span = clip.Loop ? Frames : Frames - 1;
        var times = Enumerable.Range(0, Frames).Select(i => clip.Length * i / span).ToArray();
        var marks = new List<string>[Frames];
        for (int i = 0; i < Frames; i++)
        {
            marks[i] = new List<string>();
        }

        foreach (var e in clip.Events)
        {
            int nearest = Enumerable.Range(0, Frames).MinBy(i => MathF.Abs(times[i] - e.Time));
            if (marks[nearest].Count == 0)
            {
                times[nearest] = e.Time;
            }

            marks[nearest].Add($"{e.Name} {e.Time:0.00}");
        }

        var stage = new Stage(c.Sideways ? 2 : 1);
        var graph = new AnimatorControllerBuilder("strip").State(clip.Name, clip).Build();
        var look = c.Keeper ? ClipSheet.KeeperLook : ClipSheet.OutfieldLook;
        var template = FootballerModel.CreateTemplate(look, graph);
        var root = new RootTravel(clip);
        var balls = new List<(int Row, int Frame, Transform Cell, GameObject? Ball)>();
        for (int row = 0; row < stage.Rows; row++)
        {
            for (int k = 0; k < Frames; k++)
            {
                var cell = stage.Cell(row, k, Views[row].Yaw);
                var figure = EngineObject.Instantiate(template, cell);
                var animator = figure.GetComponent<Animator>()!;
                Answer(animator, clip.Events.Select(e => e.Name));
                animator.Speed = 0f;
                animator.Play(clip.Name, 0, clip.Length > 0f ? times[k] / clip.Length : 0f);

                // Centred on where the clip's travel has taken him, turned as it has turned him.
                var (p, q) = root.At(times[k]);
                var centre = new Vector3(p.X, 0f, p.Z);
                figure.Transform.LocalPosition = Vector3.Zero;
                figure.Transform.LocalRotation = q;
                var ball = c.BallAt(times[k]) switch
                {
                    ({ } anchor, _) => Ball(figure.Transform.Find(anchor)!, Vector3.Zero),
                    (_, { } spot) => Ball(cell, spot - centre),
                    _ => null,
                };
                balls.Add((row, k, cell, ball));
                if (clip.Loop)
                {
                    stage.GroundTicks(cell, root.At(clip.Length).Position / clip.Length, times[k]);
                }
            }

            stage.RowName(row, Views[row].Name);
        }

        // Posed, a ball that lies beyond its frame (a run-up's, far ahead) is named instead of drawn in the next one.
        host.Step(Step, default);
        foreach (var (row, k, cell, ball) in balls)
        {
            string time = $"{times[k]:0.00} s";
            if (ball is not null && Vector3.Transform(ball.Transform.Position - cell.Position, Quaternion.Conjugate(cell.Rotation)) is var off
                && MathF.Abs(Vector3.Transform(off, cell.Rotation).X) > stage.HalfCell - 0.3f)
            {
                ball.SetActive(false);
                time += MathF.Abs(off.X) > MathF.Abs(off.Z) ? $"   ball {MathF.Abs(off.X):0.0} {(off.X > 0f ? "right" : "left")}" : $"   ball {MathF.Abs(off.Z):0.0} {(off.Z > 0f ? "ahead" : "behind")}";
            }

            stage.Label(row, k, time, marks[k]);
        }

        string events = clip.Events.Count == 0 ? "" : "   " + string.Join("  ", clip.Events.Select(e => $"{e.Name} at {e.Time:0.00} s"));
        stage.Title($"{clip.Name}   {clip.Length:0.00} s{(clip.Loop ? " loop" : "")}{events}{Travel(root.At(clip.Length))}");
    }

    /// <summary>
    /// A script through the real graph: every frame's figure plays the same cues and holds still once
    /// its moment is reached, centred in its frame, with how far the state's record had moved him.
    /// </summary>
    private static void ScriptStrip(Host host, StripScript s)
    {
        int rows = s.Keeper ? 2 : 1;
        var stage = new Stage(rows);
        var times = Enumerable.Range(0, Frames).Select(i => s.Length * i / (Frames - 1)).ToArray();
        var template = s.Keeper
            ? FootballerModel.CreateTemplate(ClipSheet.KeeperLook, KeeperTemplate.Graph())
            : FootballerModel.CreateTemplate(ClipSheet.OutfieldLook, FootballerGraph.Outfield());
        var records = s.Keeper ? FootballerGraph.TurnRecords().Concat(KeeperTemplate.Records()).ToArray() : FootballerGraph.TurnRecords();
        var players = new ScriptPlayer[rows, Frames];
        for (int row = 0; row < rows; row++)
        {
            for (int k = 0; k < Frames; k++)
            {
                var cell = stage.Cell(row, k, Views[row].Yaw);
                var figure = EngineObject.Instantiate(template, cell);
                var animator = figure.GetComponent<Animator>()!;
                var player = figure.AddComponent<ScriptPlayer>();
                player.Setup(s, times[k], Ball(figure.Transform.Find(FootballerModel.BallAtFeet)!, Vector3.Zero), records);
                Answer(animator, FootballerClipLibrary.Names.SelectMany(n => FootballerClipLibrary.Get(n).Events).Select(e => e.Name).Where(n => n != FootballerClips.PassEvent));
                animator.AddEventHandler(FootballerClips.PassEvent, e => player.Released(e.Name));
                players[row, k] = player;
            }
        }

        // Play the script through: every figure is stepped by the host until its own moment.
        for (float t = 0f; t < s.Length + Step; t += Step)
        {
            host.Step(Step, default);
        }

        for (int row = 0; row < rows; row++)
        {
            for (int k = 0; k < Frames; k++)
            {
                var p = players[row, k];
                var cues = s.Cues.Select(q => (Name: q.Label, q.Time)).Concat(players[row, Frames - 1].Events).Where(q => Nearest(times, q.Time) == k).Select(q => $"{q.Name} {q.Time:0.00}");
                string moved = p.Moved.Length() > 0.05f ? $"  moved {p.Moved.Length():0.0}" : "";
                stage.Label(row, k, $"{times[k]:0.00} s  {p.State}{moved}", cues.ToList());
            }

            stage.RowName(row, Views[row].Name);
        }

        stage.Title($"{s.Name}   {s.Length:0.00} s   {s.Description}");
    }

    /// <summary>The body's travel over the clip in words (his start's right and ahead, the turn to the right).</summary>
    private static string Travel((Vector3 Position, Quaternion Rotation) end)
    {
        var (p, q) = end;
        float yaw = MathX.ToEuler(q).Y;
        yaw = yaw > 180.5f ? yaw - 360f : yaw < -179.5f ? yaw + 360f : yaw;
        var parts = new List<string>();
        if (MathF.Abs(p.Z) > 0.05f)
        {
            parts.Add($"{MathF.Abs(p.Z):0.0} {(p.Z > 0f ? "ahead" : "back")}");
        }

        if (MathF.Abs(p.X) > 0.05f)
        {
            parts.Add($"{MathF.Abs(p.X):0.0} {(p.X > 0f ? "right" : "left")}");
        }

        if (MathF.Abs(yaw) > 0.5f)
        {
            parts.Add($"turns {yaw:0}");
        }

        return parts.Count == 0 ? "" : "   travels " + string.Join(", ", parts);
    }

    private static int Nearest(float[] times, float t) => Enumerable.Range(0, times.Length).MinBy(i => MathF.Abs(times[i] - t));

    /// <summary>Every event the clips may fire has a handler, as the footballer's controller gives them in play.</summary>
    private static void Answer(Animator animator, IEnumerable<string> events)
    {
        foreach (string e in events.Distinct())
        {
            animator.AddEventHandler(e, _ => { });
        }
    }

    private static GameObject Ball(Transform parent, Vector3 at)
    {
        var ball = new GameObject("ball", parent);
        ball.Transform.LocalPosition = at;
        BallArt.AddVisual(ball.Transform);
        return ball;
    }

    /// <summary>The body's travel of a clip read back from its root curves: position and turn since the start.</summary>
    private sealed class RootTravel(AnimationClip clip)
    {
        private readonly AnimationCurve[] curves = Enumerable.Range(0, 7).Select(ch => clip.RootCurve(ch, 241)).ToArray();

        public (Vector3 Position, Quaternion Rotation) At(float time)
        {
            float u = clip.Length > 0f ? time / clip.Length : 0f;
            var p = new Vector3(curves[0].Evaluate(u), curves[1].Evaluate(u), curves[2].Evaluate(u));
            var q = new Quaternion(curves[3].Evaluate(u), curves[4].Evaluate(u), curves[5].Evaluate(u), curves[6].Evaluate(u));
            return (p, q.LengthSquared() > 1e-8f ? Quaternion.Normalize(q) : Quaternion.Identity);
        }
    }

    /// <summary>
    /// The picture's world and its labels: a camera from the side a little above, the match's sun,
    /// a strip of grass under each row, one cell a frame, and an overlay of texts in window pixels.
    /// </summary>
    private sealed class Stage
    {
        private readonly Transform canvas;
        private readonly float[] groundY;

        public Stage(int rows)
        {
            Rows = rows;
            var env = Host.Require().GetSystem<RenderWorld>().Environment;
            WeatherLook.Sunny.ApplyAtmosphere(env);
            var sun = new GameObject("sun");
            sun.Transform.Rotation = StadiumArt.SunRotation;
            sun.AddComponent(new Light { Type = LightType.Directional, Intensity = WeatherLook.Sunny.LightIntensity, Color = WeatherLook.Sunny.LightColor, ShadowStrength = 0.7f });

            float cos = MathF.Cos(CameraPitch * MathX.Deg2Rad);
            groundY = new float[rows];
            for (int r = 0; r < rows; r++)
            {
                float fromTop = TitlePixels + r * RowPixels + ViewPixels - GroundAboveBand;
                groundY[r] = (Height / 2f - fromTop) / (PixelsPerUnit * cos);
                Grass(r);
            }

            var look = MathX.Euler(CameraPitch, 0f, 0f);
            var cam = new GameObject("camera") { Tag = "MainCamera" };
            cam.Transform.Rotation = look;
            cam.Transform.Position = -Vector3.Transform(Vector3.UnitZ, look) * CameraDistance;
            var camera = cam.AddComponent<Camera>();
            camera.Orthographic = true;
            camera.OrthographicSize = Height / 2f / PixelsPerUnit;
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = Color.Hex("#bcd3e6");
            camera.FarClip = CameraDistance * 2f;

            var ui = (RectTransform)GameObject.Create<RectTransform>("labels").Transform;
            ui.GameObject.AddComponent<Canvas>();
            canvas = ui;
        }

        public int Rows { get; }

        /// <summary>Half a frame's width in world units.</summary>
        public float HalfCell => CellPixels / PixelsPerUnit / 2f;

        /// <summary>The frame's cell: an object on that row's grass, turned so that his start direction is the view's.</summary>
        public Transform Cell(int row, int frame, float yaw)
        {
            var cell = new GameObject($"cell {row}.{frame}");
            cell.Transform.Position = new Vector3(CellX(frame), groundY[row], 0f);
            cell.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
            return cell.Transform;
        }

        public void Title(string text)
        {
            var bar = Ui.Placed(canvas, "title", new Vector2(0f, 1f), Vector2.Zero, new Vector2(Width, TitlePixels));
            bar.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(Width, TitlePixels));
            Ui.Fill(bar, null, Theme.Panel);
            var label = Ui.Label(Ui.Rect(bar, "text"), text, Theme.BodyStrong.WithSize(24f));
            label.RectTransform.Stretch(12f, 0f, 12f, 0f);
        }

        public void RowName(int row, string name)
        {
            var tag = Box($"row {row}", 8f, TitlePixels + row * RowPixels + 6f, 70f, 22f);
            Ui.Label(tag, name, Theme.Caption.WithSize(20f).WithColor(Theme.Backdrop));
        }

        /// <summary>The band under a frame: its time, and what happens at it (events, cues) in gold with a bar over the band.</summary>
        public void Label(int row, int frame, string time, IReadOnlyList<string> marks)
        {
            float top = TitlePixels + row * RowPixels + ViewPixels;
            var band = Box($"band {row}.{frame}", frame * CellPixels, top, CellPixels, BandPixels);
            Ui.Fill(band, null, frame % 2 == 0 ? Theme.Row : Theme.RowAlt);
            var timeRect = Box($"time {row}.{frame}", frame * CellPixels + 6f, top + 2f, CellPixels - 12f, 20f);
            Ui.Label(timeRect, time, Theme.Caption.WithSize(18f), TextAnchor.MiddleCenter);
            if (marks.Count > 0)
            {
                var bar = Box($"mark {row}.{frame}", frame * CellPixels, top - 4f, CellPixels, 4f);
                Ui.Fill(bar, null, Theme.Danger);
                var markRect = Box($"marks {row}.{frame}", frame * CellPixels + 4f, top + 22f, CellPixels - 8f, 22f);
                Ui.Label(markRect, string.Join("  ", marks), Theme.BodyStrong.WithSize(18f).WithColor(Theme.Gold), TextAnchor.MiddleCenter);
            }
        }

        /// <summary>
        /// Marks on the grass of a cycle's frame that move back under him at the cycle's speed, as the pitch
        /// does while he runs over it: a planted boot keeps its place among them from frame to frame.
        /// </summary>
        public void GroundTicks(Transform cell, Vector3 velocity, float time)
        {
            float speed = MathX.Flat(velocity).Length();
            if (speed < 0.1f)
            {
                return;
            }

            const float Spacing = 1f;
            var along = MathX.Flat(velocity) / speed;
            tickMesh ??= TickMesh();
            int first = (int)MathF.Floor((speed * time - HalfCell) / Spacing);
            for (int n = first; n <= first + 8; n++)
            {
                // The ground's own marks: the one he stood on at the cycle's start is red.
                float at = n * Spacing - speed * time;
                if (MathF.Abs(at) > HalfCell - 0.2f)
                {
                    continue;
                }

                var tick = new GameObject("tick", cell);
                tick.Transform.LocalPosition = along * at + new Vector3(0f, 0.005f, 0f);
                tick.Transform.LocalRotation = Quaternion.CreateFromRotationMatrix(Matrix4x4.CreateWorld(Vector3.Zero, along, Vector3.UnitY));
                tick.AddComponent<MeshFilter>().SharedMesh = tickMesh;
                tick.AddComponent<MeshRenderer>().SharedMaterial = n == 0 ? originMaterial : tickMaterial;
            }
        }

        private Mesh? tickMesh;
        private readonly Material tickMaterial = new("Lit") { Name = "tick", Color = Color.Hex("#e8f0e0") };
        private readonly Material originMaterial = new("Lit") { Name = "tick origin", Color = Color.Hex("#e03030") };

        private static Mesh TickMesh()
        {
            var mb = new MeshBuilder();
            mb.Box(new Vector3(1.6f, 0.02f, 0.06f));
            return mb.ToMesh("tick");
        }

        /// <summary>A rectangle at window pixels from the top left.</summary>
        private RectTransform Box(string name, float x, float y, float w, float h)
        {
            var rt = Ui.Placed(canvas, name, new Vector2(0f, 1f), Vector2.Zero, new Vector2(w, h));
            rt.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(w, h));
            return rt;
        }

        private static float CellX(int frame) => ((frame + 0.5f) * CellPixels - Width / 2f) / PixelsPerUnit;

        /// <summary>A slab of grass under a row, in two shades a cell, its top at the row's ground.</summary>
        private void Grass(int row)
        {
            var light = new Material("Lit") { Name = "grass light", Color = Color.Hex("#3f8f35") };
            var dark = new Material("Lit") { Name = "grass dark", Color = Color.Hex("#37822e") };
            var mb = new MeshBuilder();
            float w = CellPixels / PixelsPerUnit;
            mb.Box(new Vector3(w, 0.2f, 6f));
            var mesh = mb.ToMesh("grass");
            for (int k = 0; k < Frames; k++)
            {
                var slab = new GameObject($"grass {row}.{k}");
                slab.Transform.Position = new Vector3(CellX(k), groundY[row] - 0.1f, 0f);
                slab.AddComponent<MeshFilter>().SharedMesh = mesh;
                slab.AddComponent<MeshRenderer>().SharedMaterial = k % 2 == 0 ? light : dark;
            }
        }
    }
}

/// <summary>A cue of a script: at a moment, something the footballer's controller would set on his animator.</summary>
public sealed record StripCue(float Time, string Label, Action<Animator> Apply);

/// <summary>A few states played through the real graph, with what the controller sets at each moment.</summary>
public sealed record StripScript(string Name, string Description, float Length, StripCue[] Cues, bool Keeper = false);

/// <summary>The scripts `strips` plays: the transitions of the footballer's commonest orders.</summary>
public static class StripScripts
{
    public static readonly StripScript[] All =
    {
        new("run_pass_out_idle", "dribbling, \"pass_out\", the Pass event stops him, back to idle", 2.4f, new StripCue[]
        {
            new(0f, "running", a => { a.SetBool("hasBall", true); a.SetBool("running", true); a.SetFloat("xAxis", 1f); }),
            new(0.6f, "pass_out", a => a.SetTrigger("pass_out")),
        }),
        new("idle_turn90_run", "idle with the ball, \"otocka 90\" on an order to his right, the run goes on", 2.0f, new StripCue[]
        {
            new(0f, "hasBall", a => a.SetBool("hasBall", true)),
            new(0.3f, "otocka 90", a => { a.SetFloat("xAxis", 1f); a.SetBool("running", true); a.SetTrigger("otocka 90"); }),
        }),
        new("run_stop_idle", "running without the ball, then \"stop\"", 2.0f, new StripCue[]
        {
            new(0f, "running", a => { a.SetBool("running", true); a.SetFloat("xAxis", 1f); }),
            new(0.9f, "stop", a => { a.SetTrigger("stop"); a.SetBool("running", false); }),
        }),
        new("gk_stance_dive", "the keeper ready, \"dive\" to his right moved by its record at scale 1, back to the stance", 2.6f, new StripCue[]
        {
            new(0f, "gk_mode", a => a.SetBool("gk_mode", true)),
            new(0.3f, "dive", a => a.SetTrigger("dive")),
        }, Keeper: true),
    };
}

/// <summary>
/// Plays a script on one figure until its frame's moment, then holds him still: the cues on their
/// moments, the records of the states whose motion the code applies (turns, dives) applied as the
/// controllers apply them at scale 1 (from where he stood as the state began, along his right and
/// ahead, a turn's yaw to the right), and a pass's ball gone at its event.
/// </summary>
public sealed class ScriptPlayer : Behaviour, IAnimatorDispatcherClient
{
    private static readonly string[] GraphStates = new[] { FootballerGraph.IdleState, FootballerGraph.LocomotionState, FootballerGraph.DribblingState, FootballerGraph.StretchState, KeeperTemplate.StanceState, KeeperTemplate.SidestepState }
        .Concat(FootballerClipLibrary.Names).ToArray();

    private ProceduralAnimation[] records = Array.Empty<ProceduralAnimation>();
    private StripScript? script;
    private float until;
    private float clock;
    private int next;
    private bool released;
    private GameObject? ball;
    private Animator? animator;
    private ProceduralAnimation? turning;
    private float startYaw;
    private Vector3 startPosition;

    /// <summary>The moments at which the clips' contact events came, by name.</summary>
    public List<(string Name, float Time)> Events { get; } = new();

    /// <summary>The state he holds at his moment.</summary>
    public string State { get; private set; } = "";

    /// <summary>How far the states' records had moved him by his moment (he is then put back in the middle of his frame).</summary>
    public Vector3 Moved { get; private set; }

    public void Setup(StripScript s, float moment, GameObject ballAtFeet, ProceduralAnimation[] procedural)
    {
        records = procedural;
        script = s;
        until = moment;
        ball = ballAtFeet;
        animator = GetComponent<Animator>();
        Cue();
    }

    /// <summary>The pass's event: what the controller does (the ball leaves, he stops).</summary>
    public void Released(string name)
    {
        released = true;
        Events.Add((name, clock));
        animator!.SetTrigger("stop");
        animator.SetBool("running", false);
        Cue();
    }

    protected override void Update()
    {
        if (animator is null || animator.Speed == 0f)
        {
            return;
        }

        clock += Time.DeltaTime;
        Cue();
    }

    protected override void LateUpdate()
    {
        if (animator is null || animator.Speed == 0f || clock < until - 0.5f / 60f)
        {
            return;
        }

        // His moment has come: hold the pose the animator has just given him.
        int hash = animator.GetCurrentAnimatorStateInfo(0).ShortNameHash;
        State = GraphStates.FirstOrDefault(n => Animator.StringToHash(n) == hash) ?? "";
        animator.Speed = 0f;
        Moved = MathX.Flat(Transform.LocalPosition);
        Transform.LocalPosition -= Moved;
    }

    private void Cue()
    {
        while (next < script!.Cues.Length && script.Cues[next].Time <= clock + 1e-4f)
        {
            script.Cues[next].Apply(animator!);
            next++;
        }

        ball!.SetActive(animator!.GetBool("hasBall") && !released);
    }

    public void AnimatorStateEntered(int hash, AnimatorDispatcher dispatcher)
    {
        turning = dispatcher.proceduralUpdate ? records.FirstOrDefault(r => r.StateHash == hash) : null;
        startYaw = MathX.ToEuler(Transform.LocalRotation).Y;
        startPosition = Transform.LocalPosition;
    }

    public void AnimatorStateUpdate(int hash, float normalizedTime, AnimatorDispatcher dispatcher)
    {
        // Held still at his moment, he is no longer moved (he has been put back in his frame).
        if (turning is null || normalizedTime > 1f || turning.StateHash != hash || animator!.Speed == 0f)
        {
            return;
        }

        var start = MathX.Euler(0f, startYaw, 0f);
        var right = Vector3.Transform(Vector3.UnitX, start);
        var forward = Vector3.Transform(Vector3.UnitZ, start);
        Transform.LocalPosition = startPosition + right * turning.XCurve!.Evaluate(normalizedTime) + forward * turning.ZCurve!.Evaluate(normalizedTime);
        if (turning.RotationChange)
        {
            var q = Quaternion.Normalize(new Quaternion(turning.RotXCurve!.Evaluate(normalizedTime), turning.RotYCurve!.Evaluate(normalizedTime), turning.RotZCurve!.Evaluate(normalizedTime), turning.RotWCurve!.Evaluate(normalizedTime)));
            Transform.LocalRotation = MathX.Euler(0f, startYaw + MathX.ToEuler(q).Y, 0f);
        }
    }

    public void AnimatorStateExited(int hash, AnimatorDispatcher dispatcher)
    {
        if (turning is not null && turning.StateHash == hash)
        {
            turning = null;
        }
    }
}
