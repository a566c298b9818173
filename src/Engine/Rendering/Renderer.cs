namespace Diorama;

/// <summary>
/// Base of everything a camera draws from a node. Nodes moved in fixed steps are drawn between their last two
/// step poses by <see cref="Time.StepFraction"/>, so motion at 50 steps a second looks smooth at any frame rate.
/// </summary>
public abstract class Renderer : Component
{
    public bool Enabled { get; set; } = true;

    [NotCopied] internal bool registered;
    [NotCopied] internal int registryIndex = -1;
    // The world this renderer is drawn with in the frame numbered frameStamp.
    [NotCopied] internal Matrix4x4 frameWorld;
    [NotCopied] internal int frameStamp;
    [NotCopied] internal int frameLayerBit;
    [NotCopied] Matrix4x4 previousStep;
    [NotCopied] Matrix4x4 currentStep;
    [NotCopied] int capturedVersion;
    [NotCopied] bool hasHistory;

    /// <summary>Where the node is drawn this frame.</summary>
    public Matrix4x4 DrawnWorld => Interpolated(Time.StepFraction);

    /// <summary>Drops the motion history, so a node put somewhere new isn't drawn sliding there.</summary>
    public void SnapInterpolation()
    {
        currentStep = previousStep = Node.LocalToWorld;
        capturedVersion = Node.Version;
        hasHistory = true;
    }

    /// <summary>Called once per fixed step, after the step's movement.</summary>
    internal void CaptureStep()
    {
        if (!hasHistory)
        {
            SnapInterpolation();
            return;
        }
        previousStep = currentStep;
        if (Node.Version != capturedVersion)
        {
            currentStep = Node.LocalToWorld;
            capturedVersion = Node.Version;
        }
    }

    /// <summary>
    /// Called at the end of a frame. A node moved outside the fixed steps (in an update) keeps that place, still
    /// shifted back by the step motion it hasn't caught up with, so an animated part of a stepped body stays on it.
    /// </summary>
    internal void SettleFrame()
    {
        if (!hasHistory)
        {
            SnapInterpolation();
            return;
        }
        if (Node.Version == capturedVersion)
            return;
        var current = Node.LocalToWorld;
        var lagging = current;
        lagging.Translation = previousStep.Translation + (current.Translation - currentStep.Translation);
        previousStep = lagging;
        currentStep = current;
        capturedVersion = Node.Version;
    }

    Matrix4x4 Interpolated(float fraction)
    {
        if (!hasHistory)
            return Node.LocalToWorld;
        if (Node.Version == capturedVersion)
            return Matrix4x4.Lerp(previousStep, currentStep, fraction);
        var current = Node.LocalToWorld;
        current.Translation += Vector3.Lerp(previousStep.Translation, currentStep.Translation, fraction) - currentStep.Translation;
        return current;
    }

    /// <summary>Adds what this renderer shows to one camera's view.</summary>
    internal abstract void Draw(RenderContext context, in Matrix4x4 world);

    /// <summary>Per-frame simulation (particles, trails); runs once a frame before drawing.</summary>
    internal virtual void Advance(in Matrix4x4 world) { }

    internal override void Activate()
    {
        Engine.System<RenderSystem>();
        hasHistory = false;
        RenderSystem.Renderers.Add(this);
        registered = true;
        OnActivated();
    }

    internal override void Deactivate()
    {
        RenderSystem.Renderers.Remove(this);
        registered = false;
    }

    internal override void Teardown()
    {
        if (registered)
            Deactivate();
    }

    /// <summary>A fresh start for pooled objects: particles and trails clear here.</summary>
    internal virtual void OnActivated() { }
}
