namespace Diorama;

/// <summary>
/// The sun of a scene: it shines along its node's forward axis. Views take the first active one; without any,
/// they keep the warm default light.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.6f);

    public bool Enabled { get; set; } = true;

    /// <summary>Which camera layers it lights, as a bit mask; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    [NotCopied] internal bool registered;

    internal override void Activate()
    {
        RenderSystem.Lights.Add(this);
        registered = true;
    }

    internal override void Deactivate()
    {
        RenderSystem.Lights.Remove(this);
        registered = false;
    }

    internal override void Teardown()
    {
        if (registered)
            Deactivate();
    }
}
