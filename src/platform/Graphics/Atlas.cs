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

    // A shared page starts at a quarter of its height and grows by quarters as it fills: most screens'
    // art leaves the last page far from full, and the unused part would hold memory all the same.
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

/// <summary>
/// One atlas texture, packed along a skyline: the top edge of what it holds, as level runs from left to
/// right, on which each new picture comes to rest as low as it can. Each page keeps a white patch for
/// untextured geometry.
/// </summary>
sealed class AtlasPage : IDisposable
{
    readonly GRContext? gpu;
    readonly List<Run> skyline = [];
    readonly int firstHeight;
    SKSurface surface;
    SKImage? image;
    SKShader? shader;

    /// <summary>A page of a fixed size.</summary>
    public AtlasPage(GRContext? gpu, int width, int height) : this(gpu, width, height, height) { }

    /// <summary>A page that grows from <paramref name="height"/> to <paramref name="maxHeight"/> as it fills.</summary>
    public AtlasPage(GRContext? gpu, int width, int height, int maxHeight)
    {
        this.gpu = gpu;
        (Width, Height, MaxHeight, firstHeight) = (width, height, maxHeight, height);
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

    /// <summary>A level stretch of the skyline: from <see cref="X"/>, <see cref="Width"/> pixels wide, packed up to <see cref="Top"/>.</summary>
    readonly record struct Run(int X, int Top, int Width)
    {
        public int End => X + Width;
    }

    /// <summary>
    /// Room for a picture and its padding, where its top comes out lowest (and, between equals, where
    /// it leaves the least room unusable beneath it); the page grows when that is below its height.
    /// False when no place on the page fits.
    /// </summary>
    public bool TryAllocate(int width, int height, out SKPointI at)
    {
        var w = width + 2 * Atlas.Padding;
        var h = height + 2 * Atlas.Padding;
        at = default;
        if (w > Width) return false;
        int best = -1, bestTop = int.MaxValue, bestWaste = int.MaxValue, bestBase = 0;
        for (var i = 0; i < skyline.Count && skyline[i].X + w <= Width; i++)
        {
            var (rest, waste) = RestingPlace(i, w);
            var top = rest + h;
            if (top > MaxHeight || top > bestTop || top == bestTop && waste >= bestWaste) continue;
            (best, bestTop, bestWaste, bestBase) = (i, top, waste, rest);
        }
        if (best < 0) return false;
        if (bestTop > Height) Grow(bestTop);
        var x = skyline[best].X;
        Raise(best, x, w, bestTop);
        at = new SKPointI(x + Atlas.Padding, bestBase + Atlas.Padding);
        return true;
    }

    /// <summary>The height a picture <paramref name="w"/> wide rests at from run <paramref name="first"/> on, and the area it leaves empty beneath.</summary>
    (int rest, int waste) RestingPlace(int first, int w)
    {
        var x = skyline[first].X;
        var rest = 0;
        for (var j = first; j < skyline.Count && skyline[j].X < x + w; j++) rest = Math.Max(rest, skyline[j].Top);
        var waste = 0;
        for (var j = first; j < skyline.Count && skyline[j].X < x + w; j++)
            waste += (rest - skyline[j].Top) * (Math.Min(skyline[j].End, x + w) - skyline[j].X);
        return (rest, waste);
    }

    /// <summary>Lays a run from <paramref name="x"/>, <paramref name="w"/> wide, at <paramref name="top"/> over the runs it covers, and joins level neighbours.</summary>
    void Raise(int first, int x, int w, int top)
    {
        var end = x + w;
        var last = first;
        while (last < skyline.Count && skyline[last].End <= end) last++;
        // The run that the new one ends inside keeps what sticks out on the right.
        if (last < skyline.Count && skyline[last].X < end)
            skyline[last] = new Run(end, skyline[last].Top, skyline[last].End - end);
        skyline.RemoveRange(first, last - first);
        skyline.Insert(first, new Run(x, top, w));
        // Level neighbours become one run, so the room they make together is seen as one.
        var i = Math.Max(0, first - 1);
        while (i < skyline.Count - 1 && i <= first)
        {
            if (skyline[i].Top == skyline[i + 1].Top)
            {
                skyline[i] = skyline[i] with { Width = skyline[i].Width + skyline[i + 1].Width };
                skyline.RemoveAt(i + 1);
            }
            else i++;
        }
    }

    /// <summary>
    /// Grows by steps of the first height until <paramref name="needed"/> rows fit, copying what is baked:
    /// every slot keeps its pixels, and texture coordinates are in page pixels, so nothing drawn from the page moves.
    /// </summary>
    void Grow(int needed)
    {
        var step = firstHeight;
        var height = Math.Min(MaxHeight, (needed + step - 1) / step * step);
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
        skyline.Clear();
        skyline.Add(new Run(0, 0, Width));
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
