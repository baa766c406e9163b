/*
 * Checks the generated match scenery by measuring what the builders return instead of comparing
 * pictures. Texture tests read single pixels through the material's tiling and offset, mesh tests
 * work from bounds, indices and vertices, and the crowd and weather tests look at renderers,
 * effects and particles. Tests that create engine objects first need a TestHost, since such
 * objects belong to the current host; the ball test only reads mesh data and goes without.
 */
using System.Numerics;
using Kelvanor.Engine;
using Kelvanor.Game.Presentation.Art;

namespace Kelvanor.Game.Tests.Art;

public class StadiumArtTests
{
    /// <summary>
    /// The theory passes names instead of designs, so that each case is a plain string that the
    /// test runner can show; Design turns it back into the object.
    /// </summary>
    public static readonly TheoryData<string> Stadiums = new() { StadiumDesign.Kingdom.Name, StadiumDesign.KestrelPark.Name };

    /// <summary>
    /// Any name other than Kingdom's gives KestrelPark, so a further stadium needs its own branch
    /// here as well as an entry in the list.
    /// </summary>
    private static StadiumDesign Design(string name) => name == StadiumDesign.Kingdom.Name ? StadiumDesign.Kingdom : StadiumDesign.KestrelPark;

    /// <summary>Alpha of the painted markings at a world point, read through the pitch material's tiling as the shader does.</summary>
    private static float MarkingAt(Material pitch, uint[] pixels, float x, float z)
    {
        var st = pitch.GetVector("_MainTex_ST");
        // Maps the ground's full width onto 0 to 1, with the centre of the pitch at 0.5, then
        // applies tiling from X and Y and offset from Z and W.
        float u = (x / (2f * PitchMeasures.GroundHalfX) + 0.5f) * st.X + st.Z;
        float v = (z / (2f * PitchMeasures.GroundHalfZ) + 0.5f) * st.Y + st.W;
        int w = PitchArt.MarkingsWidth, h = PitchArt.MarkingsHeight;
        // Rows count down from the top while v counts up, hence 1 - v. The clamp keeps a point on
        // the very edge, where u is 1, inside the array.
        int px = Math.Clamp((int)(u * w), 0, w - 1), py = Math.Clamp((int)((1f - v) * h), 0, h - 1);
        return (pixels[py * w + px] >> 24) / 255f;
    }

    [Fact]
    public void MarkingsLieWhereTheMeasuresPutThem()
    {
        using var t = new TestHost();
        var pitch = PitchArt.Material(StadiumDesign.Kingdom);
        var pixels = pitch.MainTexture!.Pixels!;
        // The arc has a radius of 16 round a spot at x = 76, and the penalty area ends at x = 68,
        // 8 nearer the centre. They meet at the square root of 256 - 64, about 13.86, and the
        // sample is taken 0.3 short of that.
        float arcZ = MathF.Sqrt(16f * 16f - 8f * 8f);
        // The corner samples use 1.41 because an arc of radius 2 passes that far along both axes
        // on its diagonal.
        var painted = new (float x, float z)[]
        {
            (0, 49.8f), (30, -49.8f), (99.8f, 20), (-99.8f, -45), (0, 30), (16, 0), (0, -16), // touch, goal and halfway lines, centre circle
            (68, 25), (-68, -25), (85, 34), (89, 10), (-95, -22.5f), // penalty and goal areas
            (76, 0), (-76, 0), (0, 0), (60, 0), (-60, 0), (68.2f, arcZ - 0.3f), // spots and arcs
            (100 - 1.41f, 50 - 1.41f), (-100 + 1.41f, -50 + 1.41f), // corner arcs
        };
        // These points lie just beside lines or inside areas. For example, (98, 48) is about 2.83
        // from the corner and so outside its arc of 2, and (5, 8) is inside the centre circle.
        var bare = new (float x, float z)[]
        {
            (0, 50.6f), (100.6f, 0), (66, 25), (50, 0), (92, 0), (-92, 0), (72, 0), (87, 10), (5, 8), (98, 48),
        };
        // The gap between the two limits is deliberate: a line pixel may be partly covered, but
        // bare grass has to be almost clear.
        Assert.All(painted, p => Assert.True(MarkingAt(pitch, pixels, p.x, p.z) > 0.5f, $"no line at {p}"));
        Assert.All(bare, p => Assert.True(MarkingAt(pitch, pixels, p.x, p.z) < 0.1f, $"a line at {p}"));
    }

    /// <summary>
    /// The nets must have no rotation, because their bounds are read in local space below and stand
    /// for world directions.
    /// </summary>
    [Fact]
    public void EachNetHasItsOwnMaterialAndSitsInWorldAxesBehindItsLine()
    {
        using var t = new TestHost();
        var (left, right) = GoalArt.Build();
        Assert.NotSame(left.NetMaterial, right.NetMaterial);
        foreach (var goal in new[] { left, right })
        {
            Assert.Equal(Quaternion.Identity, goal.Root.Transform.Rotation);
            Assert.Equal(Quaternion.Identity, goal.Net.Transform.Rotation);
            Assert.Equal(goal.LeftSide ? -PitchMeasures.HalfLength : PitchMeasures.HalfLength, goal.Root.Transform.Position.X);
            Assert.Same(goal.NetMaterial, goal.Net.GetComponent<MeshRenderer>()!.SharedMaterial);
            Assert.Equal("Net", goal.NetMaterial.Shader);
            Assert.True(goal.NetMaterial.HasProperty("_BallPosition") && goal.NetMaterial.HasProperty("_MoveNet"));

            // Outwards from the line is +x for the right net and −x for the left: the dent pushes that way.
            var b = goal.Net.GetComponent<MeshFilter>()!.SharedMesh!.Bounds;
            float outward = goal.LeftSide ? -1f : 1f;
            // Both distances are measured outwards from the goal line, so one set of limits serves
            // both sides. A left net reaching from x = -d to 0 gives near 0 and far d, just as a
            // right net from 0 to d does.
            float near = goal.LeftSide ? -b.Max.X : b.Min.X, far = goal.LeftSide ? -b.Min.X : b.Max.X;
            Assert.InRange(near, -0.01f, 0.1f);
            Assert.InRange(far, PitchMeasures.GoalDepth - 0.01f, PitchMeasures.GoalDepth + 0.01f);
            Assert.InRange(b.Max.Z, PitchMeasures.GoalWidth * 0.5f, PitchMeasures.GoalWidth * 0.5f + 0.5f);
            Assert.Equal(PitchMeasures.GoalHeight, b.Max.Y, 3);
            Assert.Equal(goal.TowardsPitch, -outward * Vector3.UnitX);
        }

        // Both frames are one mesh, the left turned round, so they draw together.
        Assert.Same(left.Frame.GetComponent<MeshFilter>()!.SharedMesh, right.Frame.GetComponent<MeshFilter>()!.SharedMesh);
        // This point lies on the frame mesh's negative x side. The half turn of the left goal
        // brings it to the positive side, so it ends half a line width inside the pitch from
        // -HalfLength; without the turn it would lie outside.
        var post = Vector3.Transform(new Vector3(-PitchMeasures.LineWidth * 0.5f, 1f, 0), left.Frame.Transform.LocalToWorld);
        Assert.Equal(-PitchMeasures.HalfLength + PitchMeasures.LineWidth * 0.5f, post.X, 3);
    }

    /// <summary>
    /// The board faces show one slice of the advert strip, 1 / Count high, and the material's
    /// offset picks which. Each step of 1 / Count must therefore bring up the next advert.
    /// </summary>
    [Fact]
    public void AnOffsetOfKEighthsShowsAdvertKOnTheBoards()
    {
        using var t = new TestHost();
        var (boards, adverts) = BoardArt.Build(StadiumDesign.Kingdom, StandParts.TunnelHalfWidth);
        var faces = boards.GetComponent<MeshFilter>()!.SharedMesh!;
        // Goes through the indices of the first submesh so that vertices used only by other parts
        // of the boards do not widen the range.
        var faceUv = faces.Submeshes[0].Select(i => faces.Uv[i]).ToArray();
        Assert.Equal(0f, faceUv.Min(uv => uv.Y));
        Assert.Equal(1f / AdvertArt.Count, faceUv.Max(uv => uv.Y), 5);
        Assert.Same(adverts, boards.GetComponent<MeshRenderer>()!.SharedMaterials[0]);

        // A letter the lettering lacks would silently go missing from a board.
        Assert.All(AdvertArt.Adverts, a => Assert.True((a.Name + a.Slogan).All(StrokeLettering.Covers), a.Name));

        var strip = adverts.MainTexture!;
        var pixels = strip.Pixels!;
        for (int k = 0; k < AdvertArt.Count; k++)
        {
            AdvertArt.SetOffset(adverts, k / (float)AdvertArt.Count);
            var st = adverts.GetVector("_MainTex_ST");
            // A point on the face near its left end, two thirds up: where the advert's background shows.
            float v = 1f / AdvertArt.Count * 0.8f * st.Y + st.W;
            // The strip's rows also run from the top. With eight adverts and neither tiling nor
            // offset, v is 0.1 and the row lies nine tenths of the way down.
            int row = (int)((1f - v) * strip.Height), col = (int)(0.995f * strip.Width);
            var expected = Color.Hex(AdvertArt.Adverts[k].Background);
            uint p = pixels[row * strip.Width + col];
            // Red is the lowest byte. Comparing to one decimal place tolerates small differences
            // from drawing and rounding.
            Assert.Equal(expected.R, (p & 0xFF) / 255f, 1);
            Assert.Equal(expected.G, ((p >> 8) & 0xFF) / 255f, 1);
            Assert.Equal(expected.B, ((p >> 16) & 0xFF) / 255f, 1);
        }
    }

    [Theory]
    [MemberData(nameof(Stadiums))]
    public void TheStadiumAndItsCrowdStayWithinTheFrameBudget(string name)
    {
        using var t = new TestHost();
        var design = Design(name);
        var stadium = StadiumArt.Build(design);
        var crowd = CrowdArt.Build(design, stadium.Stands);

        // The renderer draws each distinct mesh and material pair once (instanced); the crowd is a few of them.
        var renderers = stadium.Root.GetComponentsInChildren<MeshRenderer>().Concat(crowd.Root.GetComponentsInChildren<MeshRenderer>()).ToList();
        // The submesh index is part of the key, because two submeshes sharing a mesh and a
        // material are still separate draws.
        var pairs = renderers.SelectMany(r => r.SharedMaterials.Select((m, s) => (r.Mesh, m, s))).Distinct().Count();
        // Three indices make a triangle. A mesh used by several renderers is counted for each of
        // them, since every instance has to be drawn.
        int triangles = renderers.Sum(r => r.Mesh!.Submeshes.Sum(s => s.Length) / 3);
        // The lower limits matter too: a stadium or crowd that came out nearly empty would
        // otherwise pass the budget.
        Assert.InRange(pairs, 10, 30);
        Assert.InRange(triangles, 3000, 16000);
        Assert.InRange(crowd.People, 2000, 8000);
        Assert.InRange(crowd.Cards, 300, 2000);

        var cards = crowd.Root.GetComponentsInChildren<MeshRenderer>();
        Assert.All(cards, c => Assert.Same(crowd.Material, c.SharedMaterial));
        Assert.InRange(cards.Select(c => c.Mesh).Distinct().Count(), 2, CrowdArt.Groups);
        Assert.All(cards, c => Assert.False(c.CastShadows));
        // Every card looks towards the pitch.
        Assert.All(cards, c => Assert.True(Vector3.Dot(c.Transform.Forward, MathX.Flat(-c.Transform.Position)) > 0f, c.Transform.Position.ToString()));

        // The frame textures must all differ, and the material must start with one of them, or the
        // crowd's animation would repeat or begin with a foreign picture.
        Assert.Equal(CrowdArt.FrameCount, crowd.Frames.Distinct().Count());
        Assert.Contains(crowd.Material.MainTexture, crowd.Frames);
        foreach (var kind in Enum.GetValues<CrowdEffectKind>())
        {
            Assert.Contains(crowd.Effects, e => e.Kind == kind && e.LeftSide);
            Assert.Contains(crowd.Effects, e => e.Kind == kind && !e.LeftSide);
        }

        // Confetti and flashes run once so that each burst ends in a stop notice; nothing plays by itself.
        Assert.All(crowd.Effects, e => Assert.Equal(e.Kind == CrowdEffectKind.Smoke, e.System.Loop));
        Assert.All(crowd.Effects, e => Assert.False(e.System.IsPlaying));
        // Sign gives 0 at x = 0, so an effect placed exactly on the middle line fails for either
        // side.
        Assert.All(crowd.Effects, e => Assert.Equal(Math.Sign(e.System.Transform.Position.X), e.LeftSide ? -1 : 1));
    }

    [Fact]
    public void RainStaysRoundTheCameraAndKeepsClearOfTheEye()
    {
        using var t = new TestHost();
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        var rain = EngineObject.Instantiate(WeatherArt.RainTemplate(), cam.Transform).GetComponent<WeatherFall>()!;
        t.Step();
        // Jumps the camera far away in one go, so drops left round the old place would fall
        // outside the box checked below.
        cam.Transform.Position = new Vector3(480f, 30f, -900f);
        t.Step(3);
        // The camera is not rotated, so its forward direction is plain +Z and the box centre lies
        // Ahead units along it.
        var centre = cam.Transform.Position + Vector3.UnitZ * rain.Ahead;
        // One extra unit on each side allows for movement within a frame.
        var half = rain.Box * 0.5f + Vector3.One;
        // Up to a quarter of the drops may be missing, but the count may not exceed the configured
        // number.
        Assert.InRange(rain.Particles.Length, rain.Count * 3 / 4, rain.Count);
        foreach (var p in rain.Particles)
        {
            var d = Vector3.Abs(p.Position - centre);
            Assert.True(d.X <= half.X && d.Y <= half.Y && d.Z <= half.Z, $"a drop at {p.Position} is outside the box round {centre}");
            Assert.True(Vector3.Distance(p.Position, cam.Transform.Position) >= rain.NearClear);
        }

        // A host that nothing draws spends nothing on the fall.
        using (var quiet = new TestHost(drawn: false))
        {
            var unseen = EngineObject.Instantiate(WeatherArt.RainTemplate()).GetComponent<WeatherFall>()!;
            quiet.Step(3);
            Assert.Equal(0, unseen.Particles.Length);
        }

        // Creating the second host made that one current. The first has to be current again before
        // more objects are created, or they would be tied to the disposed host.
        t.Host.MakeCurrent();

        // The night lights' halos follow whatever object they are put under.
        var lamps = new[] { new Lamp(new Vector3(0, 30, 60), -Vector3.UnitZ, 2f, 1f) };
        var holder = new GameObject("Weather");
        holder.Transform.Position = new Vector3(10, 0, 0);
        var glow = EngineObject.Instantiate(WeatherArt.NightLightsTemplate(lamps), holder.Transform).GetComponent<LampGlow>()!;
        // The lamp is at x = 0 within its template and the holder stands at 10, so the halo must
        // appear at 10.
        Assert.Equal(10f, glow.Particles[0].Position.X, 3);
    }

    /// <summary>
    /// Adds up the signed volumes of the tetrahedra between each triangle and the centre. A missing
    /// or reversed face lowers the total, so the volume check covers both closure and winding.
    /// </summary>
    [Fact]
    public void TheBallIsAClosedSphereOfTwelveBlackPentagonsAndTwentyWhiteHexagons()
    {
        var mesh = BallArt.Mesh(rounding: 1);
        var tris = mesh.Triangles;
        int black = 0, white = 0;
        float volume = 0f;
        for (int i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[tris[i]], b = mesh.Vertices[tris[i + 1]], c = mesh.Vertices[tris[i + 2]];
            // Clockwise faces point outwards: each adds a positive share of the volume.
            volume += Vector3.Dot(Vector3.Cross(b - a, c - a), a) / 6f;
            // The first vertex decides a triangle's colour, which requires that black and white
            // faces do not share vertices.
            if (mesh.Colors[tris[i]].Grayscale < 0.5f)
            {
                black++;
            }
            else
            {
                white++;
            }
        }

        // A pentagon splits into 5 triangles round its centre and rounding cuts each into 4, which
        // makes 240 black ones; the hexagons make 480 white ones in the same way.
        Assert.Equal(12 * 5 * 4, black);
        Assert.Equal(20 * 6 * 4, white);
        Assert.All(mesh.Vertices, v => Assert.Equal(BallArt.DrawnRadius, v.Length(), 4));
        float sphere = 4f / 3f * MathF.PI * MathF.Pow(BallArt.DrawnRadius, 3);
        // Flat triangles with their corners on the sphere enclose slightly less than the sphere,
        // so its volume is the upper limit.
        Assert.InRange(volume, sphere * 0.9f, sphere);
    }
}
