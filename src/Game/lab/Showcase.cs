using System.Numerics;
using Kelvanor.Engine;

namespace Kelvanor.Game.Lab;

/// <summary>A development scene that shows what the engine draws: lit shapes, a camera and a light.</summary>
public static class Showcase
{
    public static void Register(Host host, int index) => host.Scenes.Register(index, "Showcase", Build);

    private static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 6, -12);
        cam.Transform.LookAt(Vector3.Zero);

        var sun = new GameObject("Sun");
        sun.AddComponent(new Light { Type = LightType.Directional });
        sun.Transform.Rotation = MathX.Euler(50, 30, 0);
    }
}
