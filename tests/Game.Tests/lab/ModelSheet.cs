/*
 * Draws posed meshes and balls into a grid of square tiles that share one pixel buffer and one
 * depth buffer, for saving as a PNG or for comparing tiles in tests. `Draw` and `DrawBall` produce
 * world-space triangles; `View` projects, culls and shades them, and `Fill` writes the pixels that
 * pass the depth test. Depth is set up once in the constructor and not cleared between calls, so
 * several things drawn into one tile hide each other correctly only when they use the same view
 * and centre. Column and row count from zero and are not checked against the grid.
 */
using System.Numerics;
using Kelvanor.Engine;
using SkiaSharp;

namespace Kelvanor.Game.Tests.Lab;

/// <summary>
/// A tiny software rasteriser for looking at skinned figures without the game's renderer: flat-shaded
/// triangles with a depth buffer, orthographic views, frames laid side by side in a PNG.
/// </summary>
public sealed class ModelSheet
{
    private readonly int tile;
    private readonly int columns;
    private readonly int rows;
    /// <summary>
    /// Row-major, `y * width + x`, each value packed as 0xAARRGGBB. `Covered` recognises background
    /// by its exact colours, so the two values set in the constructor must match the two it
    /// excludes.
    /// </summary>
    private readonly uint[] pixels;
    /// <summary>
    /// Shares its index with `pixels`; a smaller value is nearer to the viewer.
    /// </summary>
    private readonly float[] depth;
    private readonly int width;
    private readonly int height;
    /// <summary>
    /// Points towards the light and has unit length, so its dot product with a unit normal is the
    /// cosine used for shading.
    /// </summary>
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.4f, 0.8f, -0.5f));

    public ModelSheet(int columns, int rows, int tile = 220)
    {
        this.tile = tile;
        this.columns = columns;
        this.rows = rows;
        width = columns * tile;
        height = rows * tile;
        pixels = new uint[width * height];
        depth = new float[width * height];
        Array.Fill(pixels, 0xff5a8f3cu); // pitch green
        // With the largest float as the starting depth, the first triangle to reach a pixel wins
        // it.
        Array.Fill(depth, float.MaxValue);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // Only the first column and first row of each tile are darkened, which also
                // separates it from its neighbours. With 220-pixel tiles that is 220 + 219 = 439
                // border pixels.
                if (x % tile == 0 || y % tile == 0)
                {
                    pixels[y * width + x] = 0xff3e6b2au;
                }
            }
        }
    }

    /// <summary>Draws the renderer's mesh in its current pose into a tile, seen from a yaw (0 looks at the figure's face).</summary>
    public void Draw(SkinnedMeshRenderer renderer, int column, int row, float viewYaw, float unitsHigh = 5f, float viewPitch = 0f, Vector3? centre = null)
    {
        var mesh = renderer.SharedMesh!;
        // The pose becomes one matrix per bind pose, which deforms the vertices in the renderer's
        // local space; `toWorld` then places them in the scene.
        var skin = new Matrix4x4[mesh.BindPoses.Length];
        renderer.ComputeSkinMatrices(skin);
        var local = new Vector3[mesh.Vertices.Length];
        SkinBuilder.Deform(mesh, skin, local);
        var toWorld = renderer.Transform.LocalToWorld;
        // Without a given centre the view follows the renderer's own position, so a moving figure
        // stays in its tile. Pass a fixed centre to see the travel or to add a ball to the same
        // view.
        var view = new View(this, column, row, viewYaw, unitsHigh, viewPitch, centre ?? MathX.Flat(renderer.Transform.Position));
        var world = new Vector3[local.Length];
        var screen = new Vector3[local.Length];
        // Vertices are transformed once here because triangles share them. World positions are
        // kept beside the screen ones since the normals need them.
        for (int i = 0; i < local.Length; i++)
        {
            world[i] = Vector3.Transform(local[i], toWorld);
            screen[i] = view.Project(world[i]);
        }

        var tris = mesh.Triangles;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            // The first corner's colour paints the whole triangle, so the mesh must carry a colour
            // for each vertex used.
            var c = mesh.Colors[tris[i]];
            view.Triangle(world[tris[i]], world[tris[i + 1]], world[tris[i + 2]], screen[tris[i]], screen[tris[i + 1]], screen[tris[i + 2]], c);
        }
    }

    /// <summary>Draws a ball (a faceted sphere) at a world position, in the same view as a figure drawn with these arguments.</summary>
    public void DrawBall(Vector3 position, float radius, int column, int row, float viewYaw, float unitsHigh, float viewPitch, Vector3 centre)
    {
        var view = new View(this, column, row, viewYaw, unitsHigh, viewPitch, centre);
        const int Rings = 8, Sides = 12;
        // Ring 0 is the top pole, ring 4 the equator and ring 8 the bottom; side 12 falls back on
        // side 0, which closes the seam.
        Vector3 P(int ring, int side)
        {
            float a = MathF.PI * ring / Rings, b = MathF.Tau * side / Sides;
            return position + radius * new Vector3(MathF.Sin(a) * MathF.Cos(b), MathF.Cos(a), MathF.Sin(a) * MathF.Sin(b));
        }

        for (int r = 0; r < Rings; r++)
        {
            for (int k = 0; k < Sides; k++)
            {
                var a = P(r, k);
                var b = P(r + 1, k);
                var c = P(r + 1, k + 1);
                var d = P(r, k + 1);
                var color = (r + k) % 2 == 0 ? Color.White : Color.Hex("#202020");
                // The corner order makes the normals point outwards, as the culling in `Triangle`
                // requires. At the poles two corners of a quad meet, and the triangle without area
                // is dropped there.
                view.Triangle(a, c, b, view.Project(a), view.Project(c), view.Project(b), color);
                view.Triangle(a, d, c, view.Project(a), view.Project(d), view.Project(c), color);
            }
        }
    }

    /// <summary>A coloured frame round a tile (marks the frame of an event).</summary>
    public void Mark(int column, int row, uint color)
    {
        for (int y = row * tile; y < (row + 1) * tile; y++)
        {
            for (int x = column * tile; x < (column + 1) * tile; x++)
            {
                // `dx` and `dy` are distances to the nearest edge, 0 on the edge itself, so the
                // frame is three pixels wide. It overwrites the picture without touching the
                // depth, so mark a tile after drawing into it; the marked pixels count as covered.
                int dx = Math.Min(x - column * tile, (column + 1) * tile - 1 - x);
                int dy = Math.Min(y - row * tile, (row + 1) * tile - 1 - y);
                if (Math.Min(dx, dy) < 3)
                {
                    pixels[y * width + x] = color;
                }
            }
        }
    }

    /// <summary>An orthographic view into one tile: the viewer stands in front of the figure, turned by the yaw, and looks back at it.</summary>
    private readonly struct View
    {
        private readonly ModelSheet sheet;
        private readonly int column;
        private readonly int row;
        private readonly Vector3 right;
        private readonly Vector3 up;
        private readonly Vector3 forward;
        private readonly float scale;
        private readonly Vector3 centre;

        public View(ModelSheet sheet, int column, int row, float viewYaw, float unitsHigh, float viewPitch, Vector3 centre)
        {
            this.sheet = sheet;
            this.column = column;
            this.row = row;
            // The extra 180 degrees turns the viewer round: at yaw 0 it looks along -Z, and its
            // right is world -X.
            var viewRot = MathX.Euler(viewPitch, viewYaw + 180f, 0);
            right = Vector3.Transform(Vector3.UnitX, viewRot);
            up = Vector3.Transform(Vector3.UnitY, viewRot);
            forward = Vector3.Transform(Vector3.UnitZ, viewRot);
            // Pixels per world unit: a 220-pixel tile showing 5 units gives 44.
            scale = sheet.tile / unitsHigh;
            this.centre = centre;
        }

        public Vector3 Project(Vector3 world)
        {
            var w = world - centre;
            // The centre lands in the middle of the tile, 12 pixels above its bottom edge, and y
            // is subtracted because rows run downwards. In tile (0, 0) at 44 pixels per unit, a
            // point one unit above the centre goes to x = 110, y = 220 - 12 - 44 = 164. The third
            // component is the depth along the view.
            return new Vector3(column * sheet.tile + sheet.tile / 2f + Vector3.Dot(w, right) * scale, row * sheet.tile + sheet.tile - 12 - Vector3.Dot(w, up) * scale, Vector3.Dot(w, forward));
        }

        public void Triangle(Vector3 wa, Vector3 wb, Vector3 wc, Vector3 a, Vector3 b, Vector3 c, Color color)
        {
            var n = Vector3.Cross(wb - wa, wc - wa);
            // A triangle with almost no area is dropped too, since its normal could not be
            // normalised.
            if (n.LengthSquared() < 1e-12f || Vector3.Dot(n, forward) > 0f)
            {
                return; // facing away from the viewer
            }

            n = Vector3.Normalize(n);
            // Faces turned from the light keep 0.45 of their colour, and those square to it reach
            // 1.
            float shade = 0.45f + 0.55f * MathF.Max(0f, Vector3.Dot(n, Light));
            // Each channel is clamped before it is packed, so a bright colour cannot spill into
            // its neighbour's bits. The colour's own alpha is ignored.
            uint argb = 0xff000000u | ((uint)(Math.Clamp(color.R * shade, 0, 1) * 255) << 16) | ((uint)(Math.Clamp(color.G * shade, 0, 1) * 255) << 8) | (uint)(Math.Clamp(color.B * shade, 0, 1) * 255);
            sheet.Fill(a, b, c, argb, column, row);
        }
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c, uint color, int column, int row)
    {
        // The triangle's bounding box is cut to the tile, so an oversized figure cannot paint next
        // door; a triangle wholly outside leaves an empty range.
        int x0 = Math.Max(column * tile, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min((column + 1) * tile - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(row * tile, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min((row + 1) * tile - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        // Twice the signed area on screen. A triangle seen edge-on has nearly none, and the
        // weights below divide by it.
        float area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // Pixels are sampled at their centres. Dividing by the signed area makes the
                // weights positive inside the triangle for either winding, and the three add up to
                // 1.
                float px = x + 0.5f, py = y + 0.5f;
                float w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                float w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                float w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                {
                    continue;
                }

                // The view is orthographic, so depth is linear across the screen and plain
                // interpolation is exact.
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int idx = y * width + x;
                // At equal depth the pixel drawn first stays.
                if (z < depth[idx])
                {
                    depth[idx] = z;
                    pixels[idx] = color;
                }
            }
        }
    }

    /// <summary>The pixels of one tile, row by row.</summary>
    public uint[] Tile(int column, int row)
    {
        // The result is a copy, so a tile taken earlier can be compared after more drawing.
        var cell = new uint[tile * tile];
        for (int y = 0; y < tile; y++)
        {
            Array.Copy(pixels, ((row * tile) + y) * width + (column * tile), cell, y * tile, tile);
        }

        return cell;
    }

    /// <summary>The share of a tile's pixels that something drawn covers (the pitch and the tile's border are not).</summary>
    public float Covered(int column, int row) => Tile(column, row).Count(p => p is not (0xff5a8f3cu or 0xff3e6b2au)) / (float)(tile * tile);

    /// <summary>The share of pixels in which two tiles differ.</summary>
    public static float Difference(uint[] a, uint[] b) => a.Zip(b).Count(p => p.First != p.Second) / (float)a.Length;

    public void Save(string path)
    {
        // On a little-endian machine a 0xAARRGGBB value lies in memory as blue, green, red, alpha,
        // which is what `Bgra8888` expects, so the buffer can be copied over as it is.
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        var span = bitmap.GetPixelSpan();
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()).CopyTo(span);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        // An existing file at the path is overwritten.
        File.WriteAllBytes(path, data.ToArray());
    }
}
