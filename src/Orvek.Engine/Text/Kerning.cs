/*
 * Walks the table's big-endian bytes by offset instead of parsing them into objects. The
 * constructor goes from the kern feature through its lookups and keeps the offsets of the
 * subtables that Search can read. Between then searches those in order and remembers each answer,
 * zeros included. Only that cache changes after construction, and it is a concurrent one.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;

namespace Orvek.Engine;

/// <summary>How much closer pairs of glyphs stand, read from the pair adjustments of an OpenType GPOS table.</summary>
internal sealed class Kerning
{
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceOnly = 4;

    private readonly byte[] table;
    private readonly List<int> subtables = [];
    private readonly ConcurrentDictionary<int, int> known = [];

    public Kerning(byte[] gpos)
    {
        table = gpos;
        var (features, lookups) = (Word(6), Word(8));
        // A record is a four-byte tag and an offset from the feature list; only the first kern
        // record is followed.
        var records = Enumerable.Range(0, Word(features)).Select(i => features + 2 + 6 * i);
        foreach (var record in records.Where(record => table.AsSpan(record).StartsWith("kern"u8)).Take(1))
        {
            var feature = features + Word(record + 4);
            for (var i = 0; i < Word(feature + 2); i++)
                AddLookup(lookups + Word(lookups + 2 + 2 * Word(feature + 4 + 2 * i)));
        }
    }

    /// <summary>The change to the left glyph's advance, in font units.</summary>
    public int Between(ushort left, ushort right) =>
        known.GetOrAdd(left << 16 | right, static (pair, self) => self.Search(pair >>> 16, pair & 0xFFFF), this);

    private void AddLookup(int lookup)
    {
        for (var i = 0; i < Word(lookup + 4); i++)
        {
            var (type, subtable) = (Word(lookup), lookup + Word(lookup + 6 + 2 * i));
            // An extension wraps another type: the inner type and a 32-bit offset, counted from
            // the extension itself, replace the outer ones before the check below.
            if (type == ExtensionLookup)
                (type, subtable) = (Word(subtable + 2), subtable + (Word(subtable + 4) << 16 | Word(subtable + 6)));
            // These formats leave one two-byte value per pair, which the strides of 2 and 4 in
            // Search depend on.
            if (type == PairLookup && Word(subtable + 4) == AdvanceOnly && Word(subtable + 6) == 0)
                subtables.Add(subtable);
        }
    }

    private int Search(int left, int right)
    {
        foreach (var subtable in subtables)
        {
            var covered = CoverageIndex(subtable + Word(subtable + 2), left);
            if (covered < 0)
                continue;

            if (Word(subtable) == 2)
            {
                var row = ClassOf(subtable + Word(subtable + 8), left);
                var column = ClassOf(subtable + Word(subtable + 10), right);
                // Values are signed: 0xFFEC reads as 65516 and becomes -20. A class table that
                // covers the left glyph settles the answer, even with 0, whereas a pair list
                // without the right glyph passes on to the next subtable.
                return (short)Word(subtable + 16 + 2 * (row * Word(subtable + 14) + column));
            }

            var pairs = subtable + Word(subtable + 10 + 2 * covered);
            for (var i = 0; i < Word(pairs); i++)
            {
                if (Word(pairs + 2 + 4 * i) == right)
                    return (short)Word(pairs + 4 + 4 * i);
            }
        }
        return 0;
    }

    private int CoverageIndex(int coverage, int glyph)
    {
        // In a range of glyphs 40 to 50 whose first index is 12, glyph 45 has index 17.
        if (Word(coverage) == 2)
            return RangeOf(coverage, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : -1;

        var index = Word(coverage + 2) - 1;
        while (index >= 0 && Word(coverage + 4 + 2 * index) != glyph)
            index--;
        return index;
    }

    private int ClassOf(int classes, int glyph)
    {
        // A glyph that is not listed belongs to class 0.
        if (Word(classes) == 2)
            return RangeOf(classes, glyph) is { } range ? Word(range + 4) : 0;

        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    private int? RangeOf(int list, int glyph)
    {
        for (var i = 0; i < Word(list + 2); i++)
        {
            var range = list + 4 + 6 * i;
            if (glyph >= Word(range) && glyph <= Word(range + 2))
                return range;
        }
        return null;
    }

    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(offset));
}
