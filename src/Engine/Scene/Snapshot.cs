using System.Buffers;

namespace Dominoes.Engine.Scene;

/// <summary>
/// A copy of a list to walk while the walk may change the list, in an array borrowed from the
/// shared pool instead of a fresh one: switching a subtree on or off copies every node's lists.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
    where T : class
{
    private readonly T[] _array;
    private readonly int _count;

    public Snapshot(List<T> list)
    {
        _count = list.Count;
        _array = _count == 0 ? [] : ArrayPool<T>.Shared.Rent(_count);
        list.CopyTo(_array);
    }

    public ReadOnlySpan<T> Items => _array.AsSpan(0, _count);

    public void Dispose()
    {
        if (_count > 0)
        {
            // Cleared, so the pool holds no node or behaviour alive.
            ArrayPool<T>.Shared.Return(_array, clearArray: true);
        }
    }
}
