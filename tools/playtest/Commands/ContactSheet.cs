/*
 * Decodes the pictures, sizes one page to hold them in a grid of four columns, draws each with its
 * file name below, and writes the page as a PNG. The pictures keep the order of the list, row by
 * row. Each is scaled to the same width and keeps its proportions, so the tallest sets the height
 * of all rows.
 */
using SkiaSharp;

namespace Quorvandel.Playtest.Commands;

/// <summary>Lays pictures out on one page with their names under them.</summary>
static class ContactSheet
{
    const int Columns = 4;
    const int CellWidth = 270;
    const int Caption = 28;
    const int Gap = 12;

    public static void Write(IReadOnlyList<string> files, string output)
    {
        var images = files.Select(f => (name: Path.GetFileNameWithoutExtension(f), bitmap: SKBitmap.Decode(f))).ToList();
        try
        {
            // A 1080 by 1920 picture scales to 1920 * 270 / 1080 = 480 high. Max throws on an
            // empty list, hence the fallback.
            var cellHeight = images.Count == 0 ? CellWidth : images.Max(i => (int)(i.bitmap.Height * (float)CellWidth / i.bitmap.Width));
            // Rounds up: 5 pictures give (5 + 3) / 4 = 2 rows. No pictures still give one row, so
            // the page has a valid size.
            var rows = Math.Max(1, (images.Count + Columns - 1) / Columns);
            var info = new SKImageInfo(Gap + Columns * (CellWidth + Gap), Gap + rows * (cellHeight + Caption + Gap));
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(0x2B, 0x21, 0x60));
            using var font = new SKFont(SKTypeface.Default, 18);
            using var paint = new SKPaint { Color = new SKColor(0xFF, 0xF6, 0xE3), IsAntialias = true };
            using var sampling = new SKPaint { IsAntialias = true };
            for (var i = 0; i < images.Count; i++)
            {
                var (name, bitmap) = images[i];
                // Picture 5 falls in column 1 and row 1, so x is 12 + 282 = 294.
                float x = Gap + i % Columns * (CellWidth + Gap), y = Gap + i / Columns * (cellHeight + Caption + Gap);
                var h = bitmap.Height * (float)CellWidth / bitmap.Width;
                using var image = SKImage.FromBitmap(bitmap);
                canvas.DrawImage(image, new SKRect(x, y, x + CellWidth, y + h), new SKSamplingOptions(SKCubicResampler.Mitchell), sampling);
                // The caption follows the picture's own height, not the row's; its baseline 20
                // below stays inside the 28 reserved.
                canvas.DrawText(name, x, y + h + 20, SKTextAlign.Left, font, paint);
            }
            using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
            using var stream = File.Create(output);
            png.SaveTo(stream);
        }
        finally
        {
            foreach (var (_, bitmap) in images) bitmap.Dispose();
        }
    }
}
