/*
 * Stores positions and rotations as plain number fields for the level records, and builds the
 * vector or quaternion anew at each read, so changing a returned value leaves the record as it
 * was.
 */
namespace LooseEnds.Game;

/// <summary>A stored position with its rotation.</summary>
public sealed class ObjectPos
{
    public float x;
    public float y;
    public float z;
    public float rotX;
    public float rotY;
    public float rotZ;
    public float rotW;

    public ObjectPos() { }

    /// <summary>
    /// The rotation stays 0, 0, 0, 0, which is not the identity; that has rotW at 1.
    /// </summary>
    public ObjectPos(Vector3 position) => (x, y, z) = (position.X, position.Y, position.Z);

    public ObjectPos(Vector3 position, Quaternion rotation)
        : this(position) => (rotX, rotY, rotZ, rotW) = (rotation.X, rotation.Y, rotation.Z, rotation.W);

    public Vector3 position => new(x, y, z);

    public Quaternion rotate => new(rotX, rotY, rotZ, rotW);
}

/// <summary>A stored position without rotation.</summary>
public sealed class ObjectPosOnly
{
    public float x;
    public float y;
    public float z;

    public ObjectPosOnly() { }

    public ObjectPosOnly(Vector3 position) => (x, y, z) = (position.X, position.Y, position.Z);

    public ObjectPosOnly(ObjectPos objectPos)
        : this(objectPos.position) { }

    public Vector3 position => new(x, y, z);
}
