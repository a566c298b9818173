namespace Zor;

/// <summary>A ground tile: as it starts, each of its props shows with a chance of one in three, so no two tiles look alike.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorWorldTile : Script
{
    public Node[] props = [];

    protected override void Start()
    {
        foreach (var prop in props)
        {
            if (prop)
                prop.SetActive(Rand.Range(1, 10) > 6);
        }
    }
}
#pragma warning restore IDE1006
