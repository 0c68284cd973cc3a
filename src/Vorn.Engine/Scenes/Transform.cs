namespace Vorn.Engine.Scenes;

/// <summary>Where an object is, in three dimensions: x right, y up, z away from the camera.</summary>
public sealed class Transform
{
    private Vector3 _position;
    private Vector3 _euler;
    private Quaternion _rotation = Quaternion.Identity;
    private Vector3 _scale = Vector3.One;
    private Vector2 _anchor;
    private Matrix4x4 _world;
    private bool _stale = true;
    private int _stamp;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent => Owner.Parent?.Transform;

    /// <summary>Under a canvas, measured from the anchor.</summary>
    public Vector3 LocalPosition
    {
        get => _position;
        set
        {
            _position = value;
            Invalidate();
        }
    }

    /// <summary>Angles about x, y and z, kept as they were set.</summary>
    public Vector3 LocalEuler
    {
        get => _euler;
        set
        {
            (_euler, _rotation) = (value, Numerics.Rotation.Euler(value));
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get => _rotation;
        set
        {
            (_euler, _rotation) = (Numerics.Rotation.ToEuler(value), value);
            Invalidate();
        }
    }

    public Vector3 LocalScale
    {
        get => _scale;
        set
        {
            _scale = value;
            Invalidate();
        }
    }

    public float LocalAngle { get => _euler.Z; set => LocalEuler = _euler with { Z = value }; }

    public Vector3 Position
    {
        get => Parent is null ? _position + _anchor.WithZ(0) : Matrix.Translation;
        set => LocalPosition = (Parent?.InverseTransformPoint(value) ?? value) - _anchor.WithZ(0);
    }

    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * _rotation : _rotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>The turn about z, summed up the tree and not wrapped.</summary>
    public float Angle
    {
        get => _euler.Z + (Parent?.Angle ?? 0);
        set => LocalAngle = value - (Parent?.Angle ?? 0);
    }

    public Vector3 WorldScale => _scale * (Parent?.WorldScale ?? Vector3.One);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>From local space to the world, or to the canvas above.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            if (_stale)
            {
                Compute();
            }

            return ref _world;
        }
    }

    /// <summary>Differs from its last value when the object has moved in the world since.</summary>
    public int Stamp
    {
        get
        {
            _ = Matrix;
            return _stamp;
        }
    }

    /// <summary>A canvas begins a space of its own, whatever stands above it.</summary>
    internal bool StartsSpace { get; set; }

    internal Vector2 Anchor
    {
        set
        {
            _anchor = value;
            Invalidate();
        }
    }

    /// <summary>Moves it along the world's axes.</summary>
    public void Translate(Vector3 offset) => Position += offset;

    public void Rotate(float degrees) => LocalAngle += degrees;

    /// <summary>Turns +z towards a point.</summary>
    public void LookAt(Vector3 point) => Rotation = Numerics.Rotation.Look(point - Position);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, Matrix);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(world, inverse) : default;

    internal void Invalidate()
    {
        if (!_stale)
        {
            _stale = true;
            var children = Owner.Children;
            for (int i = 0; i < children.Count; i++)
            {
                children[i].Transform.Invalidate();
            }
        }
    }

    private void Compute()
    {
        var local = Matrix4x4.CreateFromQuaternion(_rotation);
        local.X *= _scale.X;
        local.Y *= _scale.Y;
        local.Z *= _scale.Z;
        local.Translation = _position + _anchor.WithZ(0);
        _world = StartsSpace ? Matrix4x4.Identity : Parent is { } parent ? local * parent.Matrix : local;
        _stale = false;
        _stamp++;
    }
}
