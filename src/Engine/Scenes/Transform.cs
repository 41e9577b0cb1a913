using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>Where a scene object is, relative to its parent. World values are worked out on demand, so nothing goes stale.</summary>
public class Transform
{
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localAngles;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    public virtual Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => (localRotation, localAngles) = (value, Engine.Angles.Of(value));
    }

    /// <summary>Pitch, yaw and roll in degrees. In the interface, roll turns anticlockwise.</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set => (localRotation, localAngles) = (Engine.Angles.ToRotation(value), value);
    }

    /// <summary>World units for things on the battlefield, screen coordinates for things on a canvas.</summary>
    public Vector3 Position
    {
        get => Parent is { } parent ? parent.ToWorld(LocalPosition) : LocalPosition;
        set => LocalPosition = Parent is { } parent ? parent.ToLocal(value) : value;
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * localRotation : localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    public Vector3 Angles
    {
        get => Engine.Angles.Of(Rotation);
        set => Rotation = Engine.Angles.ToRotation(value);
    }

    /// <summary>The product of this scale and those of all ancestors.</summary>
    public Vector3 WorldScale => Parent is { } parent ? parent.WorldScale * LocalScale : LocalScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>The local placement seen from the front: pitch and yaw only foreshorten, as on a card being flipped.</summary>
    public Matrix3x2 FlatMatrix
    {
        get
        {
            var position = LocalPosition;
            if (localAngles == Vector3.Zero)
                return new Matrix3x2(LocalScale.X, 0, 0, LocalScale.Y, position.X, position.Y);

            var (sin, cos) = Vector3.SinCos(Vector3.DegreesToRadians(localAngles));
            var (x, y) = (LocalScale.X * cos.Y, LocalScale.Y * cos.X);
            return new Matrix3x2(x * cos.Z, x * sin.Z, -y * sin.Z, y * cos.Z, position.X, position.Y);
        }
    }

    /// <summary>Takes local points of something on a canvas to the screen.</summary>
    public Matrix3x2 FlatWorldMatrix => Parent is { } parent ? FlatMatrix * parent.FlatWorldMatrix : FlatMatrix;

    internal float WorldRoll => localAngles.Z + (Parent?.WorldRoll ?? 0);

    public Vector3 ToWorld(Vector3 point)
    {
        for (var frame = this; frame != null; frame = frame.Parent)
        {
            point *= frame.LocalScale;
            if (frame.localAngles != Vector3.Zero)
                point = Vector3.Transform(point, frame.localRotation);
            point += frame.LocalPosition;
        }

        return point;
    }

    public Vector3 ToLocal(Vector3 point)
    {
        if (Parent is { } parent)
            point = parent.ToLocal(point);
        point = Vector3.Transform(point - LocalPosition, Quaternion.Inverse(localRotation));
        return new Vector3(Divide(point.X, LocalScale.X), Divide(point.Y, LocalScale.Y), Divide(point.Z, LocalScale.Z));

        static float Divide(float value, float scale) => scale == 0 ? 0 : value / scale;
    }

    /// <summary>Turns forward toward a world point; does nothing when already at that point.</summary>
    public void Face(Vector3 point)
    {
        var direction = point - Position;
        if (direction.LengthSquared() > 1e-12f)
            Rotation = Engine.Angles.Toward(direction);
    }
}
