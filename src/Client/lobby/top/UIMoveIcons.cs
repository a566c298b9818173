namespace Zor.UI.TopInfo;

/// <summary>
/// Small icons that burst out around the middle of the screen and fly into whatever receives them: a top-bar
/// counter, the bag over the inventory tab or a medal. Positions given and taken are window pixels; the burst is
/// measured in world units of the interface, <see cref="WorldUnit"/> canvas units each.
/// </summary>
public sealed class UIMoveIcons : BaseUI, IFlyingIcons
{
    /// <summary>Canvas units in one world unit of the interface: the 1280-unit design is 12.8 units tall.</summary>
    public const float WorldUnit = 100;

    /// <summary>The burst's radius around the centre, in world units.</summary>
    public const float BurstRadius = 1.5f;

    /// <summary>Icons never fly more than this many at once, whatever the amount.</summary>
    public const int MaxIcons = 15;

    public const string MoveMaterialId = "MoveMaterial";

    public UIRect? root;
    public Image? IconTemplate;
    public Ease EaseType = Ease.InBack;
    public Ease ExpFadeEaseType = Ease.InExpo;
    public float FadeInTime = 1;
    public float ExpFadeOutTime = 1.5f;
    public float MoveTime = 1.5f;
    public float MaxDelay = 0.3f;
    public int MoneyIconSize = 40;
    public int MaterialIconSize = 40;
    public int MissionIconSize = 40;
    public int EventMissionIconSize = 40;
    public Image? BagImage;

    /// <summary>The inventory tab's icon, where the bag sits; the lobby HUD sets it when it wakes.</summary>
    [NotCopied] public Func<Image?>? InventoryIcon;

    [NotCopied] readonly List<Image> iconPool = [];
    [NotCopied] public int materialSequenceCount;
    [NotCopied] readonly object moveMaterialTarget = MoveMaterialId;

    /// <summary>Images in flight now, for tests and the developer panel.</summary>
    public int Flying => root.OrNull() is { } parent ? parent.Node.Children.Count(child => child.ActiveSelf && child != IconTemplate.OrNull()?.Node) : 0;

    public int PoolSize => iconPool.Count;

    public static Sprite? CommonSprite(string name) => ZorResourceManager.LoadCommonSprite(name);

    protected override void Awake()
    {
        IconTemplate.OrNull()?.Node.SetActive(false);
        BagImage.OrNull()?.Node.SetActive(false);
        for (var i = 0; i < MaxIcons; i++)
            iconPool.Add(MakeIcon());
    }

    /// <summary>10 or fewer fly one each; more fly fifteen.</summary>
    public static int GetAmountByType(int amount) => amount <= 10 ? Math.Max(amount, 0) : MaxIcons;

    /// <summary>A picture the common atlas lacks flies as a chest: loot of some kind.</summary>
    public void Show(string commonSprite, MoveIconType type, int amount) =>
        Show(CommonSprite(commonSprite) ?? CommonSprite("icon_chest"), type, amount, null, null);

    /// <summary>A flight into the bag over the inventory tab.</summary>
    public void Show(Sprite? icon, MoveIconType type, int amount, Action? onCompleteStart, Action? onCompleteEnd)
    {
        materialSequenceCount++;
        if (BagImage.OrNull() is not { } bag)
        {
            SetData(icon, type, amount, Center(), MaterialIconSize, onCompleteStart, onCompleteEnd);
            return;
        }
        var tab = InventoryIcon?.Invoke();
        if (tab != null)
        {
            PlaceAt(bag.Rect, tab.Rect.ScreenPosition);
            var scale = tab.Node.Parent.OrNull()?.LocalScale.X * tab.Node.LocalScale.X ?? 1;
            bag.Node.LocalScale = new Vector3(scale);
        }
        bag.Node.SetActive(true);
        if (!Tweens.IsTweening(moveMaterialTarget))
        {
            bag.Color = bag.Color with { A = 0 };
            Tweens.To(() => bag.Color.A, alpha => bag.Color = bag.Color with { A = alpha }, 1, 0.4f).SetTarget(moveMaterialTarget);
        }
        SetData(icon, type, amount, bag.Rect.ScreenPosition, MaterialIconSize, onCompleteStart, onCompleteEnd);
    }

    public void Show(Sprite? icon, MoveIconType type, int amount, Vector2 to, Action? onCompleteStart, Action? onCompleteEnd) =>
        SetData(icon, type, amount, to, MoneyIconSize, onCompleteStart, onCompleteEnd);

    /// <summary>Copies of a medal's picture fly onto it.</summary>
    public void Show(Image image, MoveIconType type, int amount) =>
        SetData(image.Sprite, type, amount, image.Rect.ScreenPosition, type == MoveIconType.EventMissionMedal ? EventMissionIconSize : MissionIconSize, null, null);

    /// <summary>The flight itself, to <paramref name="to"/> in window pixels.</summary>
    public Sequence? SetData(Sprite? icon, MoveIconType type, int amount, Vector2 to, float size, Action? onCompleteStart, Action? onCompleteEnd)
    {
        var sound = type switch
        {
            MoveIconType.Material => "UI_Acquisition_Scroll_01",
            MoveIconType.Dia => "UI_Acquisition_Diamond_01",
            MoveIconType.Gold => "UI_Acquisition_Gold_01",
            _ => null,
        };
        if (sound is not null)
            UiSound.Play(sound);
        var count = GetAmountByType(amount);
        var outer = Tweens.Sequence();
        var images = new List<Image>(count);
        var centre = Center();
        var end = ToCanvas(to);
        for (var i = 0; i < count; i++)
        {
            var image = Take();
            images.Add(image);
            image.Color = new Color(1, 1, 1, 0);
            image.Sprite = icon;
            image.Node.SetActive(true);
            image.Node.LocalScale = Vector3.One;
            image.Rect.SizeDelta = new Vector2(size, size);
            image.Rect.AnchoredPosition = centre + Scatter();
            var flight = Tweens.Sequence();
            flight.Insert(0, Tweens.To(() => image.Color.A, alpha => image.Color = image.Color with { A = alpha }, 1, FadeInTime));
            flight.Append(Tweens.To(() => Position(image), position => image.Rect.AnchoredPosition = new Vector2(position.X, position.Y),
                new Vector3(end, 0), MoveTime).SetEase(EaseType));
            if (type == MoveIconType.Exp)
                flight.Join(Tweens.To(() => image.Color.A, alpha => image.Color = image.Color with { A = alpha }, 0, ExpFadeOutTime).SetEase(ExpFadeEaseType));
            if (i == 0)
            {
                if (onCompleteStart is not null)
                    flight.AppendCallback(onCompleteStart);
                outer.Insert(0, flight);
            }
            else
            {
                outer.Insert(Rand.Range(0f, MaxDelay), flight);
            }
        }
        outer.OnComplete(() =>
        {
            onCompleteEnd?.Invoke();
            foreach (var image in images)
                Return(image);
            if (type == MoveIconType.Material)
                EndMaterialFlight();
        });
        // The icons go with the top bar (a restart rebuilds the lobby): a flight then ends where it is.
        return outer.SetTarget(this);
    }

    void EndMaterialFlight()
    {
        materialSequenceCount--;
        if (materialSequenceCount > 0 || BagImage.OrNull() is not { } bag)
            return;
        Tweens.To(() => bag.Color.A, alpha => bag.Color = bag.Color with { A = alpha }, 0, 0.3f).SetTarget(this).OnComplete(() =>
        {
            bag.Color = bag.Color with { A = 1 };
            bag.Node.SetActive(false);
        });
    }

    /// <summary>A window point in this canvas's units, relative to the icons' parent.</summary>
    public Vector2 ToCanvas(Vector2 screenPoint) =>
        root.OrNull() is { } parent && parent.ScreenToLocal(screenPoint, out var local) ? local : Vector2.Zero;

    static Vector3 Position(Image image) => new(image.Rect.AnchoredPosition, 0);

    Vector2 Center() => IconTemplate.OrNull() is { } template ? template.Rect.AnchoredPosition : Vector2.Zero;

    static Vector2 Scatter()
    {
        // Uniform over the disc: the square root keeps the centre from crowding.
        var angle = Rand.Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Rand.Range(0f, 1f)) * BurstRadius * WorldUnit;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    void PlaceAt(UIRect rect, Vector2 screenPoint) => rect.AnchoredPosition = ToCanvas(screenPoint);

    Image Take()
    {
        if (iconPool.Count == 0)
            return MakeIcon();
        var image = iconPool[^1];
        iconPool.RemoveAt(iconPool.Count - 1);
        return image;
    }

    void Return(Image image)
    {
        if (!image)
            return;
        image.Node.SetActive(false);
        iconPool.Add(image);
    }

    Image MakeIcon()
    {
        var parent = root.OrNull() is { } holder ? holder.Node : Node;
        var image = IconTemplate.OrNull() is { } template ? Instantiate(template, parent) : new Node("Icon").AddComponent<Image>();
        if (IconTemplate.OrNull() is null)
            image.Node.SetParent(parent, keepWorldPlace: false);
        image.PointerTarget = false;
        image.Node.SetActive(false);
        return image;
    }
}
