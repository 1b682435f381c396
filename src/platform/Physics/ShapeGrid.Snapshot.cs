using System.Numerics;

namespace Quorvandel.Platform;

sealed partial class ShapeGrid
{
    /// <summary>The versions of the few cells a small query touches, to tell later whether its answer still holds.</summary>
    public struct Snapshot
    {
        public long Key0, Key1, Key2, Key3;
        public int Version0, Version1, Version2, Version3;
        public int Count;
        public int Wide;
    }

    /// <summary>Notes the cells a box touches; false when it touches more than four, which are not worth keeping.</summary>
    public bool TakeSnapshot(Vector2 min, Vector2 max, out Snapshot snapshot)
    {
        snapshot = default;
        int x0 = CellOf(min.X), y0 = CellOf(min.Y), x1 = CellOf(max.X), y1 = CellOf(max.Y);
        if ((x1 - x0 + 1) * (y1 - y0 + 1) > 4) return false;
        snapshot.Wide = wideVersion;
        for (var x = x0; x <= x1; x++)
            for (var y = y0; y <= y1; y++)
            {
                var key = Key(x, y);
                var version = cells.TryGetValue(key, out var cell) ? cell.Version : 0;
                switch (snapshot.Count++)
                {
                    case 0: (snapshot.Key0, snapshot.Version0) = (key, version); break;
                    case 1: (snapshot.Key1, snapshot.Version1) = (key, version); break;
                    case 2: (snapshot.Key2, snapshot.Version2) = (key, version); break;
                    default: (snapshot.Key3, snapshot.Version3) = (key, version); break;
                }
            }
        return true;
    }

    public bool Unchanged(in Snapshot s) =>
        s.Wide == wideVersion
        && Same(s.Key0, s.Version0)
        && (s.Count < 2 || Same(s.Key1, s.Version1))
        && (s.Count < 3 || Same(s.Key2, s.Version2))
        && (s.Count < 4 || Same(s.Key3, s.Version3));

    bool Same(long key, int version) => (cells.TryGetValue(key, out var cell) ? cell.Version : 0) == version;
}
