namespace Zor;

/// <summary>Scrolls its renderer's texture by a steady speed: flowing water, lava, a conveyor of light.</summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class UVAnimation : Script
{
    /// <summary>Texture units per second.</summary>
    public Vector2 _ScrollSpeed;

    [NotCopied] public MeshRenderer? rd;
    [NotCopied] public Vector2 offset;

    protected override void Start() => rd = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        offset += _ScrollSpeed * Time.DeltaTime;
        if (rd != null)
            rd.UvOffset = offset;
    }
}
#pragma warning restore IDE1006
