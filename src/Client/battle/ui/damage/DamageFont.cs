using System.Globalization;

namespace Zor.UI.Ingame;

public enum DamageFontType
{
    NormalDamage = 0,
    CriticalDamage = 1,
    Heal = 2,
}

/// <summary>
/// One floating number: it follows its character on screen while it drifts along the shared curve pair towards a
/// random end offset, and ends after a second of scaled time, so it freezes with the battle.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public sealed class DamageFont : Script
{
    public const string DefaultState = "DamageFont_Default";

    /// <summary>The last part of a number's life in which it fades out, in seconds.</summary>
    const float FadeTime = 0.25f;

    static readonly Color HealColor = new(0.65882355f, 1f, 0.17254902f, 1f);
    static readonly Color CriticalColor = new(1f, 0.13333334f, 0.25490198f, 1f);

    public Animator? _Animator;
    public Label? _Text;
    public UIGroup? _Group;
    public AnimationCurve? _AnimationCurveX;
    public AnimationCurve? _AnimationCurveY;

    /// <summary>Layout units added to every position.</summary>
    public Vector2 _AddPos;

    /// <summary>The end offset's range in x and in y, in layout units.</summary>
    public Vector2 _DamageFontRangeX = new(-0.5f, 0.5f);
    public Vector2 _DamageFontRangeY = new(0.1f, 0.6f);

    [NotCopied] public float elapsedTime;
    [NotCopied] public float endTime = float.MaxValue;
    [NotCopied] public bool isActive;
    [NotCopied] public Vector3 targetWorldPos;
    [NotCopied] public Vector2 targetEndAddPos;
    [NotCopied] public Node? target;
    [NotCopied] public UIIngameDamageFont? owner;

    /// <summary>Built from the first number's curves and shared by all, for the life of the process.</summary>
    static CurveDataShakeInstance? _curveDataShakeInstance;

    public static bool IsSharedStateBuilt => _curveDataShakeInstance is not null;

    /// <summary>A new number from the screen's template, hidden until shown.</summary>
    public static DamageFont? Create(UIIngameDamageFont screen)
    {
        if (screen._FontTemplate == null)
            return null;
        var parent = screen._DamageFontParent.OrNull() ?? screen.Node;
        var copy = Instantiate(screen._FontTemplate, parent);
        var font = copy.GetComponent<DamageFont>();
        if (font == null)
        {
            Destroy(copy);
            return null;
        }
        font.owner = screen;
        font.OnCreate();
        return font;
    }

    void OnCreate()
    {
        Node.SetActive(false);
        _curveDataShakeInstance ??= new CurveDataShakeInstance(_AnimationCurveX, _AnimationCurveY, null);
    }

    public void Show(Node showTarget, float value, DamageFontType type)
    {
        owner.OrNull()?.OnDamageFontShow(this);
        target = showTarget;
        elapsedTime = 0f;
        isActive = true;
        Node.SetActive(true);
        targetWorldPos = new Vector3(UiPosition(showTarget.Position), 0);
        Node.SetAsLastSibling();
        if (type is < DamageFontType.NormalDamage or > DamageFontType.Heal)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "DamageFontType {0} not implemented.", (int)type));
            return;
        }
        ShowTextFont(value, type);
    }

    /// <summary>Below 1000 the whole number; from 1000 on thousands with at most one decimal and a K.</summary>
    public static string GetDamageString(float value) => value < 1000f
        ? string.Format(CultureInfo.InvariantCulture, "{0:F0}", value)
        : string.Format(CultureInfo.InvariantCulture, "{0:.#}K", value * 0.001f);

    void ShowTextFont(float value, DamageFontType type)
    {
        if (_Text != null)
        {
            if (!_Text.Node.ActiveSelf)
                _Text.Node.SetActive(true);
            var text = GetDamageString(value);
            (_Text.Text, _Text.Node.LocalScale, _Text.Color) = type switch
            {
                DamageFontType.Heal => ("+" + text, Vector3.One, HealColor),
                DamageFontType.CriticalDamage => (text, new Vector3(1.5f), CriticalColor),
                _ => (text, Vector3.One, Color.White),
            };
        }
        targetEndAddPos = new Vector2(
            Rand.Range(_DamageFontRangeX.X, _DamageFontRangeX.Y),
            Rand.Range(_DamageFontRangeY.X, _DamageFontRangeY.Y));
        _Animator.OrNull()?.Play(DefaultState);
        endTime = 1f;
        if (_Group != null)
            _Group.Alpha = 1f;
        SetPosition();
    }

    protected override void Update()
    {
        if (!isActive)
            return;
        elapsedTime += Time.DeltaTime;
        if (elapsedTime > endTime)
        {
            ForceEnd();
            return;
        }
        if (_Group != null)
            _Group.Alpha = Math.Clamp((endTime - elapsedTime) / FadeTime, 0f, 1f);
        SetPosition();
    }

    public void SetPosition()
    {
        if (target)
            targetWorldPos = new Vector3(UiPosition(target!.Position), 0);
        var shake = _curveDataShakeInstance?.EvaluatePosition(elapsedTime) ?? Vector3.Zero;
        var cx = Math.Clamp(shake.X, 0f, 1f);
        var cy = Math.Clamp(shake.Y, 0f, 1f);
        UIRect.Of(Node).AnchoredPosition = new Vector2(
            _AddPos.X + targetWorldPos.X + targetEndAddPos.X * cx,
            _AddPos.Y + targetWorldPos.Y + targetEndAddPos.Y * cy);
    }

    /// <summary>The world position in the layout units of the numbers' parent.</summary>
    Vector2 UiPosition(Vector3 world)
    {
        var window = ZorCameraManager.Instance.OrNull()?.GetUiPosFrom3D(world) ?? Vector2.Zero;
        return Node.Parent.OrNull() is { } parent && UIRect.Of(parent).ScreenToLocal(window, out var local) ? local : Vector2.Zero;
    }

    public void ForceEnd()
    {
        isActive = false;
        if (owner != null)
            owner.OnDamageFontEnd(this);
        else
            Node.SetActive(false);
    }
}
#pragma warning restore IDE1006
