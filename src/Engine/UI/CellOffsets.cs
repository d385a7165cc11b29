namespace StyleDuel.Engine.UI;

/// <summary>
/// Where each cell of a recycled list starts along the scroll axis. Rebuilt on reload only; the storage is reused,
/// so a steady list allocates nothing.
/// </summary>
public sealed class CellOffsets
{
    private float[] _starts = new float[1];
    private float[] _sizes = [];

    public int Count { get; private set; }

    /// <summary>Length of all cells with their gaps and the padding at both ends.</summary>
    public float Total { get; private set; }

    public void Rebuild(int count, Func<int, float> sizeOf, float spacing, float paddingStart, float paddingEnd)
    {
        count = Math.Max(0, count);
        if (_starts.Length < count + 1) _starts = new float[count + 1];
        if (_sizes.Length < count) _sizes = new float[count];
        Count = count;
        float cursor = paddingStart;
        for (int i = 0; i < count; i++)
        {
            float size = sizeOf(i);
            // A size that is not a number would break every later offset; such a cell takes no room.
            size = float.IsFinite(size) ? MathF.Max(0, size) : 0;
            _starts[i] = cursor;
            _sizes[i] = size;
            cursor += size + (i < count - 1 ? spacing : 0);
        }
        _starts[count] = cursor;
        Total = cursor + paddingEnd;
    }

    public float StartOf(int index) => _starts[index];

    public float SizeOf(int index) => _sizes[index];

    /// <summary>
    /// The first and last cell that overlap the window [from, to], both inclusive; (-1, -1) when none does.
    /// </summary>
    public (int First, int Last) VisibleRange(float from, float to)
    {
        if (Count == 0 || to <= from) return (-1, -1);
        int first = FirstEndingAfter(from);
        if (first >= Count || _starts[first] >= to) return (-1, -1);
        int last = first;
        while (last + 1 < Count && _starts[last + 1] < to) last++;
        return (first, last);
    }

    // Binary search for the first cell whose end lies beyond the given distance.
    private int FirstEndingAfter(float distance)
    {
        int lo = 0, hi = Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_starts[mid] + _sizes[mid] <= distance) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }
}
