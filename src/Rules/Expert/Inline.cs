using System.Runtime.CompilerServices;

namespace Dominoes.Rules.Expert;

/// <summary>Four values held inline, one per score slot or arm, so a struct holding them copies whole.</summary>
[InlineArray(Seats.SlotCount)]
internal struct Four<T>
    where T : unmanaged
{
    private T _element;
}

/// <summary>Up to the whole set's tile indices, held inline.</summary>
[InlineArray(TileSet.Size)]
internal struct TileRow
{
    private byte _element;
}
