namespace Zor.Templates;

/// <summary>
/// A kit button's face: while pressed the button shows its sunk picture and its label and icon drop by the lip's
/// height; while it can't be pressed it is drawn grey. The drop runs on unscaled time, so buttons on a paused
/// battle's popups still sink.
/// </summary>
public sealed class ButtonLook : Script
{
    /// <summary>How far the face drops when pressed, in layout units: the height of the lip below it.</summary>
    public const float Sink = 8;

    /// <summary>Seconds the face takes to drop or rise: quick enough to feel immediate, slow enough to be seen.</summary>
    public const float SinkSeconds = 0.05f;

    Tone tone;
    Button? button;
    Image? background;
    Sprite? up;
    Sprite? down;
    UIRect? face;
    Vector2 faceRest;

    [NotCopied] bool shownDown;
    [NotCopied] bool shownGrey;
    [NotCopied] Tween? move;

    public Tone Tone => tone;

    public bool ShowsPressed => shownDown;

    internal void Set(Tone tone, Button button, Image background, Sprite? up, Sprite? down, UIRect face)
    {
        this.tone = tone;
        this.button = button;
        this.background = background;
        this.up = up;
        this.down = down;
        this.face = face;
        faceRest = face.AnchoredPosition;
    }

    protected override void OnDisable() => Show(pressed: false, grey: shownGrey, animate: false);

    protected override void LateUpdate()
    {
        if (button == null)
            return;
        Show(button.IsPressed, !button.IsInteractable, animate: true);
    }

    void Show(bool pressed, bool grey, bool animate)
    {
        if (pressed != shownDown && background != null && face != null)
        {
            shownDown = pressed;
            background.Sprite = pressed ? down : up;
            move?.Kill();
            move = null;
            var target = pressed ? faceRest - new Vector2(0, Sink) : faceRest;
            var rect = face;
            if (animate)
            {
                move = Tweens.Value(new Vector3(rect.AnchoredPosition, 0), new Vector3(target, 0), SinkSeconds,
                        value => rect.AnchoredPosition = new Vector2(value.X, value.Y))
                    .SetUnscaled().SetTarget(this);
            }
            else
            {
                rect.AnchoredPosition = target;
            }
        }
        if (grey != shownGrey && background != null)
        {
            shownGrey = grey;
            foreach (var image in Node.GetComponentsInChildren<Image>(includeInactive: true))
                image.Greyscale = grey;
        }
    }
}
