namespace Dominoes.Engine.Scene;

/// <summary>Finding behaviours and children, and the drawing order among siblings.</summary>
public partial class Node
{
    /// <summary>The first behaviour of type <typeparamref name="T"/> on this node, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var b in _behaviours)
        {
            if (b is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> here or below, depth first.</summary>
    public T? GetInChildren<T>()
        where T : class
    {
        var own = Get<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var c in _children)
        {
            var found = c.GetInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The direct child with this name, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name)
            {
                return c;
            }
        }

        return null;
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this node to the end of its parent's children, so it draws on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null)
        {
            return;
        }

        Parent._children.Remove(this);
        Parent._children.Add(this);
        Scene?.TreeChanged(AnyFramed, AnyFramed);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent._children.Remove(this);
        Parent._children.Insert(Math.Clamp(index, 0, Parent._children.Count), this);
        Scene?.TreeChanged(AnyFramed, AnyFramed);
    }
}
