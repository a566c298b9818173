using System.Globalization;
using Lib.Zor.StaticInfo;
using Zor.UI;

namespace Zor;

/// <summary>
/// The hero's 3-D model on the inventory page, with a camera of its own that draws it into the page's picture.
/// It shows the character that the worn weapon gives, in that weapon's look; the model and the camera sit on a
/// layer of their own far below the interface, so no other camera sees the model and this one sees nothing else.
/// </summary>
#pragma warning disable IDE1006 // The names the inventory code knows.
public sealed class ZorInvenChar : Script
{
    /// <summary>The node layer of the model and the one layer its camera sees.</summary>
    public const int AvatarLayer = 9;

    /// <summary>What the model stands under; dragging the picture turns it.</summary>
    public Node? _Pivot;

    public Camera? _InvenCam;

    /// <summary>The interface picture the camera draws into.</summary>
    public Image? _Picture;

    [NotCopied] public ZorCharModelController? curModelController;
    [NotCopied] public string selectedChr = "";
    [NotCopied] Texture? target;

    /// <summary>Where the stand lives and the picture it draws into there, while it is lent to another screen.</summary>
    [NotCopied] Node? home;
    [NotCopied] Image? homePicture;

    public Texture? TargetTexture => target;

    /// <summary>The stand is shown by another screen and comes back when the inventory page is next chosen.</summary>
    public bool IsLent => home != null;

    protected override void Start()
    {
        var canvas = UIPageManager.Instance.OrNull()?._MyCanvas;
        if (canvas != null && canvas.Node.LocalScale.X > 0)
            SetCanvasScale(canvas.Node.LocalScale.X);
        if (_InvenCam == null)
            return;
        _InvenCam.CullingMask = 1 << AvatarLayer;
        _InvenCam.Node.Layer = AvatarLayer;
        if (ZorClientConfig.Data?.InvenCam is { } preset)
        {
            _InvenCam.FieldOfView = preset.Camera_Fov;
            _InvenCam.Node.LocalPosition = preset.Camera_Pos.ToVector3();
            _InvenCam.Node.LocalRotation = Rotation.Euler(preset.Camera_Pitch, 180, 0);
        }
        FitTarget();
    }

    protected override void LateUpdate() => FitTarget();

    /// <summary>Undoes the canvas's scale, so the model keeps its size whatever the canvas does.</summary>
    public void SetCanvasScale(float scale) => Node.LocalScale = Vector3.One / scale;

    public void ChangeToMyAvatar()
    {
        ComeHome();
        ChangeAvatar(MyInfo.Instance.CharKey, MyInfo.Instance.WeaponSpecial);
    }

    /// <summary>
    /// Lends the stand to another screen: it moves under <paramref name="host"/>, which stays active while the
    /// inventory page is hidden, and its camera draws into <paramref name="picture"/> from the next frame.
    /// </summary>
    public void LendTo(Node host, Image picture)
    {
        if (home == null)
        {
            home = Node.Parent;
            homePicture = _Picture;
        }
        Node.SetParent(host, keepWorldPlace: false);
        KeepModelSize();
        _Picture = picture;
        FitTarget();
    }

    /// <summary>A lent stand goes back under the inventory page and draws into its well again.</summary>
    public void ComeHome()
    {
        if (home == null)
            return;
        Node.SetParent(home, keepWorldPlace: false);
        KeepModelSize();
        _Picture = homePicture;
        home = null;
        homePicture = null;
        FitTarget();
    }

    /// <summary>Whatever the stand hangs under, the model is drawn at its own size.</summary>
    void KeepModelSize()
    {
        var parent = Node.Parent;
        var scale = parent == null ? 1 : parent.LossyScale.X;
        if (scale > 0)
            SetCanvasScale(scale);
    }

    /// <summary>A new character replaces the model; a new look alone switches the model's render variant.</summary>
    public void ChangeAvatar(string? chr, int special)
    {
        if (string.IsNullOrEmpty(chr) || _Pivot == null)
            return;
        _Pivot.LocalRotation = Quaternion.Identity;
        if (chr != selectedChr)
        {
            selectedChr = chr;
            if (curModelController != null)
                Destroy(curModelController.Node);
            curModelController = null;
            var rsc = StaticInfo.Instance.CharBaseInfos.TryGet(chr, out var hero) ? hero.Rsc : null;
            var made = rsc is null ? null : ZorResourceManager.GetCharacter("player:" + rsc);
            if (made == null)
            {
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Char rscname is missing key:{0} rsc : player:{1}", chr, rsc));
                return;
            }
            made.SetParent(_Pivot, keepWorldPlace: false);
            // The battle's parts of a character have nothing to do on a stand.
            Destroy(made.GetComponent<ZorControllerMovable>());
            Destroy(made.GetComponent<Body>());
            Destroy(made.GetComponent<CircleCollider>());
            SetLayer(made, AvatarLayer);
            curModelController = made.GetComponent<ZorCharModelController>();
        }
        if (curModelController == null)
            return;
        if (special >= 0 && special < curModelController._RenderModel.Length)
            curModelController.SelectRenderModel(special);
        curModelController.PlayAnimation(AniType.Ready, null, 1f, loop: true);
        curModelController.ShowShadow(false);
    }

    /// <summary>The camera draws at the picture's size in window pixels, so the hero is sharp at any window size.</summary>
    void FitTarget()
    {
        if (_InvenCam == null || _Picture == null)
            return;
        var size = _Picture.Rect.ScreenRect;
        var width = Math.Max(16, (int)MathF.Round(size.Width));
        var height = Math.Max(16, (int)MathF.Round(size.Height));
        if (target is not null && target.Width == width && target.Height == height
            && _Picture.Sprite != null && ReferenceEquals(_Picture.Sprite.Texture, target))
            return;
        if (target is null)
        {
            target = Camera.CreateTargetTexture(width, height);
            _InvenCam.TargetTexture = target;
        }
        else if (target.Width != width || target.Height != height)
        {
            target.Resize(width, height);
        }
        _Picture.Sprite = new Sprite
        {
            Texture = target,
            Uv = new RectF(0, 0, 1, 1),
            Size = _Picture.Rect.Size,
            Name = "InvenChar",
        };
    }

    static void SetLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            SetLayer(child, layer);
    }
}
#pragma warning restore IDE1006
