using System.Numerics;
using SkiaSharp;

namespace Quorvandel.Platform;

/// <summary>
/// A busy trial frame (40 see-through plates, 150 screws, 30 panels, 40 labels, 300 particles) that
/// the renderer's tests draw to count its calls and its garbage. The performance figures are taken on
/// the game's own level screen instead.
/// </summary>
public static partial class RenderBench
{
    /// <summary>The trial frame's scene: a board of plates and screws in the world, a screen of panels and labels above.</summary>
    internal static Engine BuildTrialScene(int width, int height)
    {
        var engine = new Engine(new ManualWallClock(new DateTimeOffset(2027, 1, 6, 12, 0, 0, TimeSpan.Zero)), 7);
        engine.View.Resize(width, height);
        var random = new Random(7);
        var root = engine.Scenes.Persistent.Root;
        var plates = TrialArt.Plates();
        var screws = TrialArt.Screws();
        var board = new Node("board", root);
        for (var i = 0; i < 40; i++)
        {
            var plate = new Node("plate", board)
            {
                Position = new Vector2(random.NextSingle() * 7 - 3.5f, random.NextSingle() * 10 - 5),
                Rotation = random.NextSingle() * 360,
            };
            plate.Add(new SpriteRenderer
            {
                Picture = plates[i % plates.Length],
                SortingLayer = i / 5,
                Order = 0,
                Color = new Color(1, 1, 1, 0.6f),
            });
        }
        for (var i = 0; i < 150; i++)
        {
            var screw = new Node("screw", board)
            {
                Position = new Vector2(random.NextSingle() * 7.2f - 3.6f, random.NextSingle() * 11 - 5.5f),
            };
            screw.Add(new SpriteRenderer { Picture = screws[i % screws.Length], SortingLayer = i / 19, Order = 1 });
        }
        var sparks = new Node("sparks", board);
        sparks.Add(new Sparks(TrialArt.Spark(), random) { SortingLayer = 20 });
        var screen = new Node("screen", root);
        screen.Add<Canvas>().SortingLayer = 30;
        var panel = TrialArt.Panel();
        // Most labels sit on a panel, as on a real screen, so pictures and text take turns.
        for (var i = 0; i < 40; i++)
        {
            var parent = screen;
            if (i < 30)
            {
                parent = new Node("panel", screen)
                {
                    Position = new Vector2(-270 + i % 3 * 270, 700 - i / 3 * 150),
                    Size = new Vector2(250, 120),
                };
                parent.Add(new Image { Picture = panel, Type = ImageType.Sliced, Color = new Color(1, 1, 1, 0.9f) });
            }
            var node = new Node("label", parent)
            {
                Position = i < 30 ? default : new Vector2(-320 + (i - 30) % 5 * 160, -700 - (i - 30) / 5 * 70),
                Size = new Vector2(i < 30 ? 190 : 150, 60),
            };
            node.Add(new Label
            {
                Text = i % 3 == 0 ? $"Level {i + 1}" : i % 3 == 1 ? $"{i * 37:N0}" : "x2",
                FontSize = i < 30 ? 44 : 30,
                OutlineWidth = 4,
            });
        }
        engine.Frame();
        return engine;
    }

    /// <summary>300 particles drifting, drawn as one call of quads.</summary>
    sealed class Sparks(Picture picture, Random random) : Graphic
    {
        readonly QuadInstance[] quads = Enumerable.Range(0, 300).Select(_ => new QuadInstance(
            new Vector2(random.NextSingle() * 8 - 4, random.NextSingle() * 14 - 7), new Vector2(0.18f, 0.18f),
            random.NextSingle() * 360, new Color(1, random.NextSingle(), random.NextSingle() * 0.5f, 0.8f))).ToArray();

        protected internal override void Draw(DrawContext ctx, float alpha)
        {
            for (var i = 0; i < quads.Length; i++) quads[i].Rotation += 3;
            ctx.Quads(picture, Node.WorldMatrix, quads);
        }
    }
}
