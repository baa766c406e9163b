using Kelvanor.Engine;

namespace Kelvanor.Game.Presentation.Art;

/// <summary>
/// Blob shadows: soft dark spots lying on the grass under the ball and the footballers. They read at
/// any distance and cost two triangles each; the ball's own material lets its spot fade as it rises
/// (set the material colour's alpha), while footballers share one.
/// </summary>
public static class ShadowArt
{
    public const float BallShadowSize = 1.1f;

    public const float FootballerShadowSize = 3.2f;

    public static Mesh Mesh() => ArtMeshes.GroundQuad("blob shadow", 1f);

    public static Material Material(float strength = 0.45f) =>
        new("Transparent") { Name = "blob shadow", Color = Color.Black.WithAlpha(strength), MainTexture = SpriteArt.Blob(64, 0.2f, "blob") };

    /// <summary>A shadow of the given diameter; keep its object unrotated at the followed object's ground point.</summary>
    public static GameObject Create(string name, Transform? parent, float size, Mesh mesh, Material material)
    {
        var go = ArtMeshes.Solid(name, parent, mesh, material);
        go.GetComponent<MeshRenderer>()!.ReceiveShadows = false;
        go.Transform.LocalScale = new System.Numerics.Vector3(size, 1f, size);
        return go;
    }

    /// <summary>The ball's shadow with a material of its own, fully dark on the ground.</summary>
    public static GameObject Ball(Transform? parent = null) => Create("Ball Shadow", parent, BallShadowSize, Mesh(), Material(0.6f));
}
