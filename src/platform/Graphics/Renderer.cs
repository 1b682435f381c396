using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Quorvandel.Platform;

/// <summary>
/// Draws the engine's scenes into a window, or into a picture on the CPU for screenshots. The window
/// is cleared to the bar colour, and the phone-shaped viewport gets every graphic in drawing order.
/// Hosts call <c>engine.View.Resize</c> before drawing when the window's size changes; a GPU host
/// passes its <see cref="GRContext"/> and flushes it after <see cref="Draw"/>.
/// </summary>
public sealed class Renderer(Engine engine, GRContext? gpu = null) : IDisposable
{
    /// <summary>The plain colour around the viewport when the window is not a phone's shape.</summary>
    public static readonly SKColor BarColor = new(0x2B, 0x21, 0x60);

    static readonly ConditionalWeakTable<Engine, Renderer> cpuRenderers = new();

    readonly SkiaDrawContext context = new(gpu);

    public DrawOrder Order { get; } = new();

    public SkiaDrawContext Context => context;

    public void Draw(SKCanvas canvas)
    {
        var view = engine.View;
        canvas.Clear(BarColor);
        var viewport = view.Viewport;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(viewport.X, viewport.Y, viewport.Width, viewport.Height));
        Order.Collect(engine.Scenes);
        context.Begin(canvas, view.WorldToPixel, view.PixelsPerUnit);
        var items = Order.Items;
        PrepareNewArt(items);
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            try
            {
                switch (item.Kind)
                {
                    case DrawItemKind.Graphic:
                        DrawGraphic(item.Graphic!, item.Alpha);
                        break;
                    case DrawItemKind.PushMask:
                        var mask = item.Mask!;
                        if (mask is { Sliced: true, Shape: { } shape })
                            context.PushSlicedMask(mask.Node.WorldMatrix, mask.Node.LocalRect, shape);
                        else context.PushMask(mask.Node.WorldMatrix, mask.Node.LocalRect, mask.Shape);
                        break;
                    case DrawItemKind.PopMask:
                        context.PopMask();
                        break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"drawing '{(item.Graphic?.Node ?? item.Mask?.Node)?.Name}'");
            }
        }
        context.End();
        canvas.Restore();
        GiveBackAfterBaking();
    }

    int bakedBefore;

    // Baking leaves the rasterised pictures' room free in the C heap: a screen of new art is a burst that
    // will not come again soon, so the room goes back to the system.
    void GiveBackAfterBaking()
    {
        var baked = context.Atlas.Baked;
        if (baked == bakedBefore) return;
        bakedBefore = baked;
        NativeHeap.GiveBack();
    }

    void DrawGraphic(Graphic graphic, float alpha)
    {
        var cuts = graphic.CutOuts;
        if (cuts == null || cuts.Count == 0)
        {
            graphic.Draw(context, alpha);
            return;
        }
        var opened = 0;
        foreach (var cut in cuts)
        {
            if (!cut.IsActiveAndEnabled) continue;
            context.PushCutOut(cut.Node.WorldMatrix, cut.Node.LocalRect);
            opened++;
        }
        try { graphic.Draw(context, alpha); }
        finally
        {
            for (var i = 0; i < opened; i++) context.PopCutOut();
        }
    }

    // Art seen for the first time is rasterised together on worker threads before the frame draws it.
    void PrepareNewArt(IReadOnlyList<DrawItem> items)
    {
        var atlas = context.Atlas;
        for (var i = 0; i < items.Count; i++)
        {
            switch (items[i].Graphic)
            {
                case Image image: atlas.Note(image.Picture); break;
                case SpriteRenderer sprite: atlas.Note(sprite.Picture); break;
            }
        }
        atlas.PrepareNoted();
    }

    /// <summary>The current frame drawn on the CPU at the view's pixel size; the same frame gives the same pixels.</summary>
    public static SKBitmap RenderCpu(Engine engine)
    {
        var renderer = cpuRenderers.GetValue(engine, static e => new Renderer(e));
        var view = engine.View;
        var bitmap = new SKBitmap(new SKImageInfo(view.PixelWidth, view.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            renderer.Draw(canvas);
        return bitmap;
    }

    /// <summary>The current frame as a PNG file's bytes.</summary>
    public static byte[] RenderPng(Engine engine)
    {
        using var bitmap = RenderCpu(engine);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose() => context.Dispose();
}
