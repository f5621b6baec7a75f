namespace Engine;

/// Holds the mesh a MeshRenderer draws.
public class MeshFilter : Component
{
    Mesh _shared;
    bool ownsInstance;

    public Mesh sharedMesh
    {
        get => _shared;
        set { _shared = value; ownsInstance = false; Mesh.boundsStamp++; }
    }

    /// This filter's own copy of the mesh, made on the first read so edits do not reach other users.
    public Mesh mesh
    {
        get
        {
            if (_shared == null) { _shared = new Mesh(); ownsInstance = true; Mesh.boundsStamp++; }
            else if (!ownsInstance) { _shared = _shared.Duplicate(); ownsInstance = true; }
            return _shared;
        }
        set { _shared = value; ownsInstance = true; Mesh.boundsStamp++; }
    }
}
