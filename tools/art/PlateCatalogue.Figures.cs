namespace Quorvandel.ArtTool;

/// <summary>The figures: letters, symbols and things, most of them concave, for boards that draw a picture.</summary>
public static partial class PlateCatalogue
{
    static IEnumerable<(int Id, string Kind, OutlineBuilder Outline, (double X, double Y)[] Holes)> Figures()
    {
        yield return (5020, "star", Star(1.8, 0.95), [(0, 0)]);
        yield return (5021, "heart", Heart(), [(-0.7, 0.55), (0.7, 0.55), (0, -0.6)]);
        yield return (5022, "crescent", Crescent(1.8, 1.35, 0.9), [(-1.125, 0), (-0.7, 1.05), (-0.7, -1.05)]);
        yield return (5023, "letter_l", new OutlineBuilder().Corner(0, 0, 0.25).Corner(2.6, 0, 0.25).Corner(2.6, 1.0, 0.25)
            .Corner(1.0, 1.0, 0.2).Corner(1.0, 3.0, 0.25).Corner(0, 3.0, 0.25), [(0.5, 0.5), (1.9, 0.5), (0.5, 1.45), (0.5, 2.4)]);
        yield return (5024, "letter_t", new OutlineBuilder().Corner(-0.5, -1.5, 0.25).Corner(0.5, -1.5, 0.25).Corner(0.5, 0.5, 0.2)
            .Corner(1.7, 0.5, 0.25).Corner(1.7, 1.5, 0.25).Corner(-1.7, 1.5, 0.25).Corner(-1.7, 0.5, 0.25).Corner(-0.5, 0.5, 0.2),
            [(-1.2, 1.0), (0, 1.0), (1.2, 1.0), (0, -1.0)]);
        yield return (5025, "letter_u", new OutlineBuilder().Corner(-1.6, 0, 0.7).Corner(1.6, 0, 0.7).Corner(1.6, 2.6, 0.25)
            .Corner(0.6, 2.6, 0.25).Corner(0.6, 1.0, 0.2).Corner(-0.6, 1.0, 0.2).Corner(-0.6, 2.6, 0.25).Corner(-1.6, 2.6, 0.25),
            [(-1.1, 2.05), (1.1, 2.05), (-1.05, 0.65), (0, 0.5), (1.05, 0.65)]);
        yield return (5026, "arch", new OutlineBuilder().Corner(-1.7, 0, 0.2).Corner(-0.7, 0, 0.2).Arc(0, 1.3, 0.7, 180, 0)
            .Corner(0.7, 0, 0.2).Corner(1.7, 0, 0.2).Arc(0, 1.3, 1.7, 0, 180), [(-1.2, 0.55), (1.2, 0.55), (-1.2, 1.5), (1.2, 1.5), (0, 2.5)]);
        yield return (5027, "cross", Cross(1.65, 0.55), [(0, 0), (1.1, 0), (0, 1.1), (-1.1, 0), (0, -1.1)]);
        yield return (5028, "rainbow", new OutlineBuilder().Arc(0, 0, 2.4, 0, 180, 0.2).Arc(0, 0, 1.3, 180, 0, 0.2),
            new[] { 20.0, 55, 90, 125, 160 }.Select(a => (V.Polar(1.85, a).X, V.Polar(1.85, a).Y)).ToArray());
        yield return (5029, "drop", Drop(1.0, 2.1), [(0, -0.2), (0, 1.0)]);
        yield return (5030, "cloud", Cloud(), [(-1.3, -0.15), (-0.35, 0.45), (0.75, 0.35), (1.5, -0.25)]);
        yield return (5031, "leaf", Lens(1.6, 0.85), [(0, -0.6), (0, 0.6)]);
        yield return (5032, "arrow", new OutlineBuilder().Corner(-2.2, -0.5, 0.2).Corner(0.6, -0.5, 0.15).Corner(0.6, -1.2, 0.2)
            .Corner(2.2, 0, 0.2).Corner(0.6, 1.2, 0.2).Corner(0.6, 0.5, 0.15).Corner(-2.2, 0.5, 0.2), [(-1.7, 0), (-0.5, 0), (1.0, 0)]);
        yield return (5033, "bone", Bone(1.6, 0.4, 0.5, 0.5), [(-1.35, 0), (0, 0), (1.35, 0)]);
        yield return (5034, "house", new OutlineBuilder().Corners(0.22, (-1.3, 0), (1.3, 0), (1.3, 1.6), (0, 2.8), (-1.3, 1.6)),
            [(-0.7, 0.55), (0.7, 0.55), (0.7, 1.5), (-0.7, 1.5), (0, 2.1)]);
        yield return (5035, "flag", new OutlineBuilder().Corner(0, 0, 0.2).Corner(3.0, 0, 0.15).Corner(2.2, 0.9, 0.15)
            .Corner(3.0, 1.8, 0.15).Corner(0, 1.8, 0.2), [(0.55, 0.9), (1.55, 0.9)]);
        yield return (5036, "bean", Bean(1.4, 0.72, 100), BeanHoles(1.4, 100));
        yield return (5037, "rosette", new OutlineBuilder().Polar(a => 1.5 + 0.18 * Math.Cos(6 * a * Math.PI / 180)),
            [(0, 0), .. Enumerable.Range(0, 6).Select(i => (V.Polar(1.0, 60 * i).X, V.Polar(1.0, 60 * i).Y))]);
    }

    static OutlineBuilder Star(double outer, double inner)
    {
        var b = new OutlineBuilder();
        for (var i = 0; i < 10; i++)
        {
            var p = V.Polar(i % 2 == 0 ? outer : inner, 90 + 36 * i);
            b.Corner(p.X, p.Y, i % 2 == 0 ? 0.22 : 0.15);
        }
        return b;
    }

    /// <summary>Two lobes on circles, joined by tangents to a point below.</summary>
    static OutlineBuilder Heart()
    {
        const double R = 0.75, Cx = 0.7, Cy = 0.55;
        var tip = new V(0, -1.5);
        var right = new V(Cx, Cy);
        var away = tip - right;
        var tangent = Math.Atan2(away.Y, away.X) * 180 / Math.PI + Math.Acos(R / away.Length) * 180 / Math.PI;
        var cleft = Math.Atan2(Math.Sqrt(R * R - Cx * Cx), -Cx) * 180 / Math.PI;
        return new OutlineBuilder().Corner(tip.X, tip.Y, 0.2)
            .Arc(Cx, Cy, R, tangent, cleft, 0.15)
            .Arc(-Cx, Cy, R, 180 - cleft, 180 - tangent);
    }

    /// <summary>A disc with a smaller disc bitten out of its right side.</summary>
    static OutlineBuilder Crescent(double outer, double inner, double offset)
    {
        var x = (outer * outer - inner * inner + offset * offset) / (2 * offset);
        var y = Math.Sqrt(outer * outer - x * x);
        var horn = Math.Atan2(y, x) * 180 / Math.PI;
        return new OutlineBuilder().Arc(0, 0, outer, horn, 360 - horn, 0.15)
            .ArcThrough(offset, 0, new V(x, -y), new V(x, y), ccw: false, 0.15);
    }

    static OutlineBuilder Cross(double reach, double half)
    {
        var b = new OutlineBuilder();
        for (var q = 0; q < 4; q++)
        {
            // One arm at a time, turned a quarter each: its two outer corners, then the inner corner after it.
            foreach (var (x, y, r) in new[] { (reach, -half, 0.25), (reach, half, 0.25), (half, half, 0.18) })
            {
                var p = V.Polar(x, 90 * q) + V.Polar(y, 90 * q + 90);
                b.Corner(p.X, p.Y, r);
            }
        }
        return b;
    }

    /// <summary>A round bottom running up on tangents to a point.</summary>
    static OutlineBuilder Drop(double r, double tipHeight)
    {
        var spread = Math.Acos(r / tipHeight) * 180 / Math.PI;
        return new OutlineBuilder().Corner(0, tipHeight, 0.15).Arc(0, 0, r, 90 + spread, 450 - spread);
    }

    /// <summary>Four puffs on a flat bottom; where two puffs meet the outline turns inward.</summary>
    static OutlineBuilder Cloud()
    {
        (V C, double R)[] puffs = [(new(1.5, -0.25), 0.6), (new(0.75, 0.35), 0.85), (new(-0.35, 0.45), 0.95), (new(-1.3, -0.15), 0.7)];
        var b = new OutlineBuilder().Corner(-1.3, -0.85).Corner(1.5, -0.85);
        var from = puffs[0].C + new V(0, -puffs[0].R);
        for (var i = 0; i < puffs.Length; i++)
        {
            var (c, r) = puffs[i];
            var to = i + 1 < puffs.Length ? Meet(c, r, puffs[i + 1].C, puffs[i + 1].R) : c + new V(0, -r);
            b.ArcThrough(c.X, c.Y, from, to, ccw: true, i + 1 < puffs.Length ? 0.12 : 0);
            from = to;
        }
        return b;
    }

    /// <summary>Where two circles cross, the upper of the two points.</summary>
    static V Meet(V c1, double r1, V c2, double r2)
    {
        var d = (c2 - c1).Length;
        var a = (r1 * r1 - r2 * r2 + d * d) / (2 * d);
        var h = Math.Sqrt(r1 * r1 - a * a);
        var u = (c2 - c1).Unit;
        var mid = c1 + u * a;
        var p = mid + new V(-u.Y, u.X) * h;
        var q = mid - new V(-u.Y, u.X) * h;
        return p.Y > q.Y ? p : q;
    }

    /// <summary>Two arcs meeting in points at top and bottom.</summary>
    static OutlineBuilder Lens(double half, double width)
    {
        var r = (half * half + width * width) / (2 * width);
        var off = r - width;
        var a = Math.Atan2(half, off) * 180 / Math.PI;
        return new OutlineBuilder().Arc(-off, 0, r, -a, a, 0.15).Arc(off, 0, r, 180 - a, 180 + a, 0.15);
    }

    /// <summary>A shaft with two round knobs at each end; the knobs meet in a notch.</summary>
    static OutlineBuilder Bone(double knobX, double knobY, double knobR, double shaft)
    {
        var joint = knobX - Math.Sqrt(knobR * knobR - Math.Pow(shaft - knobY, 2));
        var notch = knobX + Math.Sqrt(knobR * knobR - knobY * knobY);
        var b = new OutlineBuilder();
        foreach (var s in new[] { 1.0, -1.0 })
        {
            // The right end, then the same turned half a circle for the left one.
            // Only the joints with the shaft are rounded: the notch stays a crisp cut, and the knobs keep their points.
            b.ArcThrough(s * knobX, -s * knobY, new V(s * joint, -s * shaft), new V(s * notch, 0), ccw: true, 0.1, 0);
            b.ArcThrough(s * knobX, s * knobY, new V(s * notch, 0), new V(s * joint, s * shaft), ccw: true, 0, 0.1);
        }
        return b;
    }

    /// <summary>A pill bent along an arc below its centre, so the inner side dips in.</summary>
    static OutlineBuilder Bean(double bend, double half, double sweep)
    {
        var (a0, a1) = (-90 - sweep / 2, -90 + sweep / 2);
        var e1 = V.Polar(bend, a0);
        var e2 = V.Polar(bend, a1);
        return new OutlineBuilder().Arc(0, 0, bend + half, a0, a1).Arc(e2.X, e2.Y, half, a1, a1 + 180)
            .Arc(0, 0, bend - half, a1, a0).Arc(e1.X, e1.Y, half, a0 + 180, a0 + 360);
    }

    static (double X, double Y)[] BeanHoles(double bend, double sweep) =>
        new[] { -sweep / 2, 0, sweep / 2 }.Select(a => (V.Polar(bend, a - 90).X, V.Polar(bend, a - 90).Y)).ToArray();
}
