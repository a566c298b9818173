namespace Zor;

/// <summary>A small burst where the screen is touched; placed in a scene, nothing creates it in code.</summary>
public sealed class UITouchEffect : Script
{
    /// <summary>Seconds the burst lasts.</summary>
    public const float BurstSeconds = 0.35f;

    /// <summary>The burst's picture, moved to each touch.</summary>
    public UIRect? _EmitterRectTrans;
    public UIGroup? _Emitter;

    /// <summary>The rectangle in whose space touches are placed.</summary>
    public UIRect? _RectTrans;

    [NotCopied] Tween? burst;

    public int Bursts { get; private set; }

    protected override void Awake() => Stop();

    protected override void Update()
    {
        foreach (var pointer in Input.PointerEvents)
        {
            if (pointer.Phase == PointerPhase.Down)
                Play(pointer.Position);
        }
    }

    void Play(Vector2 screenPoint)
    {
        if (_EmitterRectTrans.OrNull() is not { } emitter || _Emitter.OrNull() is not { } group)
            return;
        emitter.ScreenPosition = screenPoint;
        burst?.Kill();
        Bursts++;
        emitter.Node.SetActive(true);
        burst = Tweens.Value(0, 1, BurstSeconds, t =>
        {
            emitter.Node.LocalScale = new Vector3(0.4f + 0.8f * t, 0.4f + 0.8f * t, 1);
            group.Alpha = 1 - t;
        }).SetEase(Ease.OutCubic).SetUnscaled().SetTarget(emitter.Node).OnComplete(Stop);
    }

    void Stop() => _EmitterRectTrans.OrNull()?.Node.SetActive(false);
}
