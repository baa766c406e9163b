using System.Numerics;
using Kelvanor.Engine;

/// <summary>
/// The one piece of the match's dressing the stadium art doesn't draw: the banner the teams walk out
/// under. Everything that plays lives in <see cref="StadiumScenes"/>.
/// </summary>
public static class StadiumLook
{
    /// <summary>The banner the teams walk on under.</summary>
    public static void Banner(Transform banner)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(16f, 3f, 0.3f));
        var m = new Material("Lit") { Name = "entry banner", Color = Color.Hex("#1d3a7a") };
        var go = new GameObject("Banner look", banner);
        go.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        go.AddComponent<MeshFilter>().SharedMesh = b.ToMesh("banner");
        go.AddComponent<MeshRenderer>().SharedMaterial = m;
    }
}
