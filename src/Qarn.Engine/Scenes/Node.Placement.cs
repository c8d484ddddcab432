using System.Numerics;
using Qarn.Engine.Maths;

namespace Qarn.Engine.Scenes;

public partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Mat4 worldMatrix;
    bool isWorldKnown;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidatePlacement();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            InvalidatePlacement();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidatePlacement();
        }
    }

    /// <summary>From this node's space to its parent's.</summary>
    public Mat4 LocalMatrix => Mat4.Trs(LocalPosition, localRotation, localScale);

    /// <summary>From this node's space to the world's.</summary>
    public Mat4 WorldMatrix
    {
        get
        {
            if (!isWorldKnown)
            {
                worldMatrix = Holder == null ? LocalMatrix : Holder.WorldMatrix * LocalMatrix;
                isWorldKnown = true;
            }
            return worldMatrix;
        }
    }

    /// <summary>In world space.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Position;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>In world space.</summary>
    public Quaternion Orientation
    {
        get => Parent == null ? localRotation : Parent.Orientation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Orientation) * value;
    }

    public Vector3 LossyScale => WorldMatrix.LossyScale;
    public Vector3 Right => Orientation.Rotate(Vector3.UnitX);
    public Vector3 Up => Orientation.Rotate(Vector3.UnitY);
    public Vector3 Forward => Orientation.Rotate(Vector3.UnitZ);

    public Vector3 ToWorld(Vector3 localPoint) => WorldMatrix.Point(localPoint);

    public Vector3 ToLocal(Vector3 worldPoint) => WorldMatrix.Inverse.Point(worldPoint);

    /// <summary>Sets the world position and orientation together.</summary>
    public void Place(Vector3 position, Quaternion orientation)
    {
        Position = position;
        Orientation = orientation;
    }

    public void LookAt(Vector3 worldPoint) => Orientation = Rotation.Look(worldPoint - Position);

    /// <summary>Takes the local position, rotation and scale from a matrix.</summary>
    public void SetLocal(in Mat4 matrix)
    {
        LocalPosition = matrix.Position;
        LocalRotation = matrix.Rotation;
        LocalScale = matrix.LossyScale;
    }

    /// <summary>Forgets the world matrix of this node and all under it.</summary>
    protected void InvalidatePlacement()
    {
        OnPlacementChanged();
        ForgetWorld();
    }

    /// <summary>This node's own local position, rotation, scale or parent was set.</summary>
    protected virtual void OnPlacementChanged() { }

    void ForgetWorld()
    {
        // A child's matrix is only ever known when its parent's is.
        if (!isWorldKnown)
            return;
        isWorldKnown = false;
        foreach (Node child in children)
            child.ForgetWorld();
    }
}
