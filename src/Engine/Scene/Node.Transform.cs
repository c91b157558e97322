using System.Numerics;

namespace Dominoes.Engine.Scene;

/// <summary>World-space geometry of a node: screen canvas units, origin bottom-left, y up.</summary>
public partial class Node
{
    /// <summary>Maps this node's local space (origin at its centre) into screen canvas units.</summary>
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Scale, then rotation (counter-clockwise), then translation.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_localMatrixStale)
            {
                _localMatrix = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation.Z * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
                _localMatrixStale = false;
            }

            return _localMatrix;
        }
    }

    /// <summary>World position; z is carried through unchanged from the local z values.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), Parent?.WorldMatrix ?? Matrix3x2.Identity);
            return new Vector3(p, WorldZ);
        }

        set
        {
            var parentWorld = Parent?.WorldMatrix ?? Matrix3x2.Identity;
            Matrix3x2.Invert(parentWorld, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z - (Parent?.WorldZ ?? 0));
        }
    }

    /// <summary>Accumulated drawn rotation in degrees.</summary>
    public float WorldRotation => LocalRotation.Z + (Parent?.WorldRotation ?? 0);

    /// <summary>Accumulated scale (exact when no ancestor combines rotation with uneven scale).</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    private float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0);

    /// <summary>Converts a screen point into this node's local space (origin at its centre).</summary>
    public Vector2 ScreenToLocal(Vector2 screen)
    {
        Matrix3x2.Invert(WorldMatrix, out var inverse);
        return Vector2.Transform(screen, inverse);
    }

    /// <summary>Converts a point of this node's local space into screen canvas units.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>True when the screen point lies inside this node's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screen) => Contains(WorldMatrix, Size, screen);

    /// <summary>True when the screen point lies inside the rectangle of a node with this world matrix and size.</summary>
    internal static bool Contains(Matrix3x2 world, Vector2 size, Vector2 screen)
    {
        Matrix3x2.Invert(world, out var inverse);
        var local = Vector2.Transform(screen, inverse);
        return MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;
    }
}
