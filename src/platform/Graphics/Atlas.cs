using SkiaSharp;

namespace Quorvandel.Platform;

/// <summary>Where a baked picture sits in an atlas page, in page pixels.</summary>
/// <remarks><paramref name="Outline"/>: the octagon its visible pixels fit in, or null to draw it whole (see <see cref="Platform.Outline"/>).</remarks>
readonly record struct AtlasSlot(AtlasPage Page, int Generation, SKRect Pixels, SKPoint[]? Outline = null)
{
    /// <summary>False once the page has been cleared or dropped since the bake.</summary>
    public bool IsLive => Page != null && Page.Generation == Generation;
}

/// <summary>
/// Pictures baked once at the window's density into a few large pages, so a frame
/// draws them as textured triangles in a handful of calls. Pages are GPU textures when a
/// <see cref="GRContext"/> is given, raster images otherwise.
/// </summary>
sealed class Atlas(GRContext? gpu) : IDisposable
{
    public const int Padding = 2;

    // The white patch of a page, with its padding.
    const int WhitePatch = 4 + 2 * Padding;
    const int PageSize = 2048;

    // A shared page starts a quarter of its height and doubles as it fills: most screens' art leaves
    // the last page far from full, and the unused part would hold memory all the same.
    const int FirstPageHeight = PageSize / 4;
    const int LargestPage = 4096;

    readonly List<AtlasPage> pictures = [];
    readonly Dictionary<Picture, AtlasSlot> otherSlots = [];

    /// <summary>Pixels per UI unit that the pages were baked at.</summary>
    public float Density { get; private set; }

    /// <summary>Pictures baked so far: it moves on every frame that bakes new art.</summary>
    public int Baked { get; private set; }

    /// <summary>Told before a page is drawn into, so a batch that samples it can be drawn first.</summary>
    public Action<AtlasPage>? BeforeBake { get; set; }

    /// <summary>Bakes anew when the density moved by more than a tenth: art stays sharp after a resize.</summary>
    public void SetDensity(float pixelsPerUi)
    {
        if (Density > 0 && MathF.Abs(pixelsPerUi / Density - 1) <= 0.1f) return;
        if (Density > 0) Drop();
        Density = pixelsPerUi;
    }

    /// <summary>The picture's slot, baking it on first use; false for a picture with nothing to draw.</summary>
    public bool TryGet(Picture picture, out AtlasSlot slot)
    {
        if (picture.Baked is { } baked && baked.Atlas == this && baked.Slot.IsLive)
        {
            slot = baked.Slot;
            return true;
        }
        if (otherSlots.TryGetValue(picture, out slot) && slot.IsLive)
        {
            picture.Baked = new Picture.Baking(this, slot);
            return true;
        }
        if (picture.Source is not { } source) return false;
        var (w, h) = BakedSize(picture);
        // A picture that glints takes its silhouette beside it on the same page, in one place.
        var paired = picture.Glints && 2 * (w + 2 * Padding) <= PageSize / 2;
        if (!Place(paired ? (int)(2 * w + 2 * Padding) : (int)w, (int)h, out var page, out var at))
            return false;
        var pixels = prepared.Remove(picture, out var ready) && ready.width == w && ready.height == h ? ready.bitmap : Rasterize(source, w, h);
        SKPoint[]? outline;
        using (pixels)
        {
            var canvas = page.BeginBake();
            canvas.DrawBitmap(pixels, at.X - Padding, at.Y - Padding, SKSamplingOptions.Default, null);
            // A page of its own holds a backdrop, which fills its rectangle.
            outline = page.Alone ? null : Outline.Of(pixels, Padding, Padding, (int)w, (int)h);
            if (paired)
            {
                var beside = new SKPointI(at.X + (int)w + 2 * Padding, at.Y);
                using (var white = Silhouette(pixels))
                    canvas.DrawBitmap(white, beside.X - Padding, beside.Y - Padding, SKSamplingOptions.Default, null);
                silhouettes[picture] = new AtlasSlot(page, page.Generation, new SKRect(beside.X, beside.Y, beside.X + w, beside.Y + h));
            }
        }
        slot = new AtlasSlot(page, page.Generation, new SKRect(at.X, at.Y, at.X + w, at.Y + h), outline);
        otherSlots[picture] = slot;
        picture.Baked = new Picture.Baking(this, slot);
        Baked++;
        return true;
    }

    readonly Dictionary<Picture, AtlasSlot> silhouettes = [];

    /// <summary>
    /// The picture's white silhouette, baked beside it for a picture that <see cref="Picture.Glints"/>:
    /// drawn with the plain batch, it gives what the picture's alpha in white gives. False where there
    /// is none, or the picture was baked before it glinted (it is baked afresh with the next density).
    /// </summary>
    public bool TryGetSilhouette(Picture picture, out AtlasSlot slot)
    {
        if (TryGet(picture, out _) && silhouettes.TryGetValue(picture, out slot) && slot.IsLive) return true;
        slot = default;
        return false;
    }

    /// <summary>The picture's pixels in white, each as opaque as the picture's (premultiplied: every channel its alpha).</summary>
    static SKBitmap Silhouette(SKBitmap pixels)
    {
        var white = pixels.Copy();
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(white.GetPixelSpan());
        for (var i = 0; i < texels.Length; i++)
        {
            var a = texels[i] >> 24;
            texels[i] = a * 0x01010101u;
        }
        return white;
    }

    readonly Dictionary<Picture, (float width, float height, SKBitmap bitmap)> prepared = [];
    readonly List<Picture> toPrepare = [];

    (float w, float h) BakedSize(Picture picture)
    {
        var w = picture.Size.X * Density;
        var h = picture.Size.Y * Density;
        var fit = MathF.Min(1, (LargestPage - 2 * Padding - WhitePatch) / MathF.Max(w, h));
        // Whole pixels: a last column only partly covered would fade the edge of a stretched picture.
        return (MathF.Max(1, MathF.Round(w * fit)), MathF.Max(1, MathF.Round(h * fit)));
    }

    bool NeedsBaking(Picture picture) =>
        picture.Source != null && !(picture.Baked is { } b && b.Atlas == this && b.Slot.IsLive)
        && !otherSlots.ContainsKey(picture) && !prepared.ContainsKey(picture) && !toPrepare.Contains(picture);

    /// <summary>Notes a picture that the coming frame draws; <see cref="PrepareNoted"/> rasterises the new ones together.</summary>
    public void Note(Picture? picture)
    {
        if (picture != null && NeedsBaking(picture)) toPrepare.Add(picture);
    }

    /// <summary>
    /// Rasterises, on worker threads, the pictures that a frame is about to bake, so that a screen
    /// full of new art (the first frame) is not drawn one picture after another. Placing them on the
    /// pages stays on the drawing thread, in <see cref="TryGet"/>.
    /// </summary>
    public void PrepareNoted()
    {
        if (toPrepare.Count < 2)
        {
            toPrepare.Clear();
            return;
        }
        var sizes = new (float w, float h)[toPrepare.Count];
        var bitmaps = new SKBitmap[toPrepare.Count];
        for (var i = 0; i < sizes.Length; i++) sizes[i] = BakedSize(toPrepare[i]);
        Parallel.For(0, bitmaps.Length, i => bitmaps[i] = Rasterize(toPrepare[i].Source!, sizes[i].w, sizes[i].h));
        for (var i = 0; i < bitmaps.Length; i++)
            prepared[toPrepare[i]] = (sizes[i].w, sizes[i].h, bitmaps[i]);
        toPrepare.Clear();
    }

    /// <summary>
    /// The drawing at its baked size with its edge pixels repeated into the padding, so a picture
    /// stretched far (a backdrop from a small drawing) keeps its edges instead of fading into the gap.
    /// </summary>
    static SKBitmap Rasterize(SKPicture source, float w, float h)
    {
        int cw = (int)w, ch = (int)h;
        int bw = cw + 2 * Padding, bh = ch + 2 * Padding;
        var bitmap = new SKBitmap(new SKImageInfo(bw, bh, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.ClipRect(SKRect.Create(Padding, Padding, cw, ch));
            canvas.Translate(Padding, Padding);
            var cull = source.CullRect;
            canvas.Scale(w / cull.Width, h / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(source);
        }
        var px = bitmap.GetPixelSpan();
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(px);
        for (var y = Padding; y < Padding + ch; y++)
        {
            var row = pixels.Slice(y * bw, bw);
            row[..Padding].Fill(row[Padding]);
            row[(Padding + cw)..].Fill(row[Padding + cw - 1]);
        }
        for (var y = 0; y < Padding; y++)
        {
            pixels.Slice(Padding * bw, bw).CopyTo(pixels.Slice(y * bw, bw));
            pixels.Slice((Padding + ch - 1) * bw, bw).CopyTo(pixels.Slice((bh - 1 - y) * bw, bw));
        }
        return bitmap;
    }

    /// <summary>A page to draw plain colour from when no batch is open.</summary>
    public AtlasPage AnyPage()
    {
        if (pictures.Count == 0) pictures.Add(SharedPage());
        return pictures[0];
    }

    // A picture more than half a page across (a full-screen backdrop) gets a page of its own: sharing
    // would push the small art that is drawn together onto several pages, and every change of page
    // between two neighbours in the drawing order costs a draw call.
    bool Place(int width, int height, out AtlasPage page, out SKPointI at)
    {
        var large = Math.Max(width, height) + 2 * Padding > PageSize / 2;
        if (!large)
            foreach (var p in pictures)
            {
                if (p.Alone || !p.TryAllocate(width, height, out at)) continue;
                page = p;
                BeforeBake?.Invoke(page);
                return true;
            }
        // A page of its own is cut to the picture, with its white patch above: a square page of the
        // next power of two would hold a full-screen backdrop in four to six times its pixels.
        page = large
            ? new AtlasPage(gpu, width + 2 * Padding, WhitePatch + height + 2 * Padding) { Alone = true }
            : SharedPage();
        pictures.Add(page);
        return page.TryAllocate(width, height, out at);
    }

    AtlasPage SharedPage() => new(gpu, PageSize, FirstPageHeight, PageSize);

    void Drop()
    {
        foreach (var (_, _, bitmap) in prepared.Values) bitmap.Dispose();
        prepared.Clear();
        foreach (var p in pictures) p.Dispose();
        pictures.Clear();
        otherSlots.Clear();
        silhouettes.Clear();
    }

    public void Dispose() => Drop();
}

/// <summary>One atlas texture with a shelf packer. Each page keeps a white patch for untextured geometry.</summary>
sealed class AtlasPage : IDisposable
{
    readonly GRContext? gpu;
    readonly List<(int Y, int Height, int X)> shelves = [];
    SKSurface surface;
    int nextY;
    SKImage? image;
    SKShader? shader;

    /// <summary>A page of a fixed size.</summary>
    public AtlasPage(GRContext? gpu, int width, int height) : this(gpu, width, height, height) { }

    /// <summary>A page that grows from <paramref name="height"/> to <paramref name="maxHeight"/> as shelves need room.</summary>
    public AtlasPage(GRContext? gpu, int width, int height, int maxHeight)
    {
        this.gpu = gpu;
        (Width, Height, MaxHeight) = (width, height, maxHeight);
        surface = NewSurface(gpu, width, height);
        Reset();
    }

    public int Width { get; }

    public int Height { get; private set; }

    public int MaxHeight { get; }

    /// <summary>Holds one large picture and takes no other.</summary>
    public bool Alone { get; init; }

    /// <summary>Moves on when the page is dropped, so slots in it read as stale.</summary>
    public int Generation { get; private set; }

    /// <summary>The centre of the white patch, for colour-only triangles in the same batch.</summary>
    public SKPoint White { get; private set; }

    /// <summary>The page as a shader for textured triangles; snapshotted after the last bake.</summary>
    public SKShader Shader
    {
        get
        {
            if (shader != null) return shader;
            image = surface.Snapshot();
            shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp,
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
            return shader;
        }
    }

    /// <summary>The canvas to bake into. Drops the snapshot first, so the surface is not copied on write.</summary>
    public SKCanvas BeginBake()
    {
        shader?.Dispose();
        image?.Dispose();
        shader = null;
        image = null;
        return surface.Canvas;
    }

    public bool TryAllocate(int width, int height, out SKPointI at)
    {
        var w = width + 2 * Atlas.Padding;
        var h = height + 2 * Atlas.Padding;
        // A shelf takes pictures up to its height and not much shorter, so little space is lost,
        // until the page has no room for a new shelf.
        if (TryShelf(w, h, 0.6f, out at)) return true;
        if (nextY + h > Height && nextY + h <= MaxHeight && w <= Width) Grow(nextY + h);
        if (nextY + h <= Height && w <= Width)
        {
            shelves.Add((nextY, h, w));
            at = new SKPointI(Atlas.Padding, nextY + Atlas.Padding);
            nextY += h;
            return true;
        }
        return TryShelf(w, h, 0, out at);
    }

    bool TryShelf(int w, int h, float tightness, out SKPointI at)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var (y, sh, x) = shelves[i];
            if (h > sh || h < sh * tightness || x + w > Width) continue;
            shelves[i] = (y, sh, x + w);
            at = new SKPointI(x + Atlas.Padding, y + Atlas.Padding);
            return true;
        }
        at = default;
        return false;
    }

    /// <summary>
    /// Doubles the height until <paramref name="needed"/> rows fit, copying what is baked: every slot keeps
    /// its pixels, and texture coordinates are in page pixels, so nothing drawn from the page moves.
    /// </summary>
    void Grow(int needed)
    {
        var height = Height;
        while (height < needed) height = Math.Min(MaxHeight, height * 2);
        var grown = NewSurface(gpu, Width, height);
        BeginBake();
        grown.Canvas.Clear(SKColors.Transparent);
        using (var baked = surface.Snapshot())
        using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
            grown.Canvas.DrawImage(baked, 0, 0, SKSamplingOptions.Default, copy);
        surface.Dispose();
        surface = grown;
        Height = height;
    }

    static SKSurface NewSurface(GRContext? gpu, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return (gpu != null ? SKSurface.Create(gpu, true, info) : null) ?? SKSurface.Create(info)
            ?? throw new InvalidOperationException($"No {width}x{height} atlas page could be made.");
    }

    void Reset()
    {
        Generation++;
        shelves.Clear();
        nextY = 0;
        var canvas = BeginBake();
        canvas.Clear(SKColors.Transparent);
        TryAllocate(4, 4, out var at);
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(at.X, at.Y, 4, 4, paint);
        White = new SKPoint(at.X + 2, at.Y + 2);
    }

    public void Dispose()
    {
        Generation++;
        BeginBake();
        surface.Dispose();
    }
}
