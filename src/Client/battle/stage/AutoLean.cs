namespace Zor;

/// <summary>Tilts a decoration by the world's lean angle, about X, as it starts.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class AutoLean : Script
{
    public Node? _LeanTransform;

    protected override void Start()
    {
        var world = GetComponentInParent<ZorWorldController>();
        if (world && _LeanTransform)
            _LeanTransform!.Rotation = Rotation.Euler(world!._LeanAngle, 0f, 0f);
    }
}
#pragma warning restore IDE1006
