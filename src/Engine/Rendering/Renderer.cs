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
    // The world this renderer is drawn with, once it has settled in a frame since it became active.
    [NotCopied] internal Matrix4x4 frameWorld;
    [NotCopied] internal bool settled;
    [NotCopied] internal int frameLayerBit;
    // On the registry's list of renderers to visit in the steps and at the frame's end; a renderer at rest leaves it.
    [NotCopied] internal bool awake;
    // The last two step poses are one and the node hasn't changed since: the drawn world is the current pose.
    [NotCopied] internal bool resting;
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
        resting = true;
        Wake();
    }

    /// <summary>Puts an active renderer back on the list the drawing visits; its node changed.</summary>
    internal void Wake()
    {
        if (awake || !registered)
            return;
        awake = true;
        RenderSystem.Renderers.Wake(this);
    }

    /// <summary>The mesh whose bounds in the settled world cull this renderer before it is visited, if it has one.</summary>
    internal virtual Mesh? CullingMesh => null;

    /// <summary>Particles and trails change every frame, so they are visited every frame.</summary>
    internal virtual bool AdvancesEachFrame => false;

    /// <summary>Called once per fixed step, after the step's movement.</summary>
    internal void CaptureStep()
    {
        if (!hasHistory)
        {
            SnapInterpolation();
            return;
        }
        if (resting && Node.Version == capturedVersion)
            return;
        previousStep = currentStep;
        resting = Node.Version == capturedVersion;
        if (!resting)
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
        resting = false;
    }

    Matrix4x4 Interpolated(float fraction)
    {
        if (!hasHistory)
            return Node.LocalToWorld;
        if (Node.Version == capturedVersion)
            return resting ? currentStep : Matrix4x4.Lerp(previousStep, currentStep, fraction);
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
        resting = false;
        settled = false;
        RenderSystem.Renderers.Add(this);
        registered = true;
        (Node.renderers ??= []).Add(this);
        Wake();
        OnActivated();
    }

    internal override void Deactivate()
    {
        RenderSystem.Renderers.Remove(this);
        registered = false;
        Node.renderers?.Remove(this);
    }

    internal override void Teardown()
    {
        if (registered)
            Deactivate();
    }

    /// <summary>A fresh start for pooled objects: particles and trails clear here.</summary>
    internal virtual void OnActivated() { }
}
