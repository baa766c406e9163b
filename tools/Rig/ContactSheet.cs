using SkiaSharp;

namespace Kelvanor.Rig;

/// <summary>
/// Pictures laid out in a grid of <see cref="Columns"/> by <see cref="Rows"/> a sheet, each scaled to a cell with a
/// caption band under it; a full sheet is written out as the next numbered PNG, and the last one when closed.
/// </summary>
public sealed class ContactSheet : IDisposable
{
    public const int Columns = 4;
    public const int Rows = 4;
    public const int CellWidth = 640;
    public const int CellHeight = 360;
    public const int CaptionHeight = 30;
    private const int Gap = 4;
    private const float CaptionSize = 22f;

    private readonly string folder;
    private readonly string prefix;
    private readonly SKTypeface typeface;
    private SKBitmap? sheet;
    private SKCanvas? canvas;
    private int placed;

    public ContactSheet(string folder, string prefix)
    {
        this.folder = folder;
        this.prefix = prefix;
        string font = Path.Combine(AppContext.BaseDirectory, "fonts", "OpenSans_Condensed-Bold.ttf");
        typeface = (File.Exists(font) ? SKTypeface.FromFile(font) : null) ?? SKTypeface.Default;
    }

    public static int PerSheet => Columns * Rows;

    public static int SheetWidth => (Columns * CellWidth) + ((Columns + 1) * Gap);

    public static int SheetHeight => (Rows * (CellHeight + CaptionHeight)) + ((Rows + 1) * Gap);

    /// <summary>Sheets written so far, in order.</summary>
    public List<string> Written { get; } = new();

    /// <summary>Pictures placed so far over all sheets.</summary>
    public int Pictures { get; private set; }

    /// <summary>Where the <paramref name="index"/>th picture of a sheet goes: its cell's top left corner in the sheet.</summary>
    public static (int X, int Y) Cell(int index)
    {
        int column = index % Columns;
        int row = index / Columns;
        return (Gap + (column * (CellWidth + Gap)), Gap + (row * (CellHeight + CaptionHeight + Gap)));
    }

    /// <summary>Adds a picture (a PNG file) with its caption; the sheet is written once it is full.</summary>
    public void Add(string png, string caption)
    {
        if (sheet is null)
        {
            sheet = new SKBitmap(SheetWidth, SheetHeight, SKColorType.Rgba8888, SKAlphaType.Opaque);
            canvas = new SKCanvas(sheet);
            canvas.Clear(new SKColor(18, 22, 34));
        }

        var (x, y) = Cell(placed);
        using (var picture = SKBitmap.Decode(png))
        {
            if (picture is not null)
            {
                using var image = SKImage.FromBitmap(picture);
                canvas!.DrawImage(image, new SKRect(x, y, x + CellWidth, y + CellHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            }
        }

        using var font = new SKFont(typeface, CaptionSize);
        using var paint = new SKPaint { Color = new SKColor(235, 238, 245), IsAntialias = true };
        canvas!.DrawText(caption, x + 6, y + CellHeight + CaptionSize + 1, SKTextAlign.Left, font, paint);
        placed++;
        Pictures++;
        if (placed == PerSheet)
        {
            Flush();
        }
    }

    /// <summary>Writes the sheet begun, if any.</summary>
    public void Flush()
    {
        if (sheet is null)
        {
            return;
        }

        canvas!.Flush();
        string path = Path.Combine(folder, $"{prefix}-{Written.Count + 1:00}.png");
        using (var data = sheet.Encode(SKEncodedImageFormat.Png, 90))
        using (var file = File.Create(path))
        {
            data.SaveTo(file);
        }

        Written.Add(path);
        canvas.Dispose();
        sheet.Dispose();
        canvas = null;
        sheet = null;
        placed = 0;
    }

    public void Dispose()
    {
        Flush();
        typeface.Dispose();
    }
}
