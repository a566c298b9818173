namespace Zor.Utility;

/// <summary>Switches off the mesh drawing of its own object when it starts: a helper shape seen only while editing.</summary>
public class HIdeAtStart : Script
{
    protected override void Start()
    {
        if (GetComponent<MeshRenderer>().OrNull() is { } renderer)
            renderer.Enabled = false;
    }
}
