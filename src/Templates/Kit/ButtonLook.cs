namespace Zor.Templates;

/// <summary>
/// A kit button's face: while pressed the button shows its sunk picture and its label and icon drop by the lip's
/// height; while it can't be pressed it is drawn grey.
/// </summary>
public sealed class ButtonLook : Script
{
    /// <summary>How far the face drops when pressed, in layout units: the height of the lip below it.</summary>
    public const float Sink = 8;

    Tone tone;
    Button? button;
    Image? background;
    Sprite? up;
    Sprite? down;
    UIRect? face;
    Vector2 faceRest;

    [NotCopied] bool shownDown;
    [NotCopied] bool shownGrey;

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

    protected override void OnDisable() => Show(pressed: false, grey: shownGrey);

    protected override void LateUpdate()
    {
        if (button == null)
            return;
        Show(button.IsPressed, !button.IsInteractable);
    }

    void Show(bool pressed, bool grey)
    {
        if (pressed != shownDown && background != null && face != null)
        {
            shownDown = pressed;
            background.Sprite = pressed ? down : up;
            face.AnchoredPosition = pressed ? faceRest - new Vector2(0, Sink) : faceRest;
        }
        if (grey != shownGrey && background != null)
        {
            shownGrey = grey;
            foreach (var image in Node.GetComponentsInChildren<Image>(includeInactive: true))
                image.Greyscale = grey;
        }
    }
}
