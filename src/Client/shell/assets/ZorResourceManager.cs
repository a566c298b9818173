using Lib.Common.Engine;
using Lib.Common.Engine.Asset;
using Lib.Zor.EnumType.Shop;

namespace Zor;

/// <summary>
/// Turns short names into engine assets (templates to copy, atlas sprites, texts, clips) and owns the battle's
/// two pool sets, drop items and projectile packs. It caches nothing itself: every load goes to the asset service.
/// </summary>
public class ZorResourceManager : SingletonBehaviour<ZorResourceManager>
{
    /// <summary>The built-in folder of projectile templates; a template is "pt_" + its key there.</summary>
    public const string ProjectileFolder = "Projectile/";

    /// <summary>The built-in resource of the camera manager template.</summary>
    public const string CameraManagerPath = "Templates/prCameraManager";

    static readonly Func<string, Node?> dropLoader = static key => BundleTemplates.Load("prop:" + key);
    static readonly Func<string, Node?> projectileLoader = static key => Resources.Load<Node>(ProjectileFolder + "pt_" + key);

    /// <summary>
    /// The objects the copies of the drop-item and projectile pools are made under: the battle's drop and
    /// projectile managers. Until the battle sets it, the pools make their own holders.
    /// </summary>
    public static Func<(Node? Drops, Node? Projectiles)>? PoolRoots { get; set; }

#pragma warning disable IDE1006 // The names the callers know.
    public ZorResourcePool DropTem { get; private set; } = null!;

    public ZorResourcePool Projectile { get; private set; } = null!;
#pragma warning restore IDE1006

    protected override void Init()
    {
        var (drops, projectiles) = PoolRoots?.Invoke() ?? (null, null);
        DropTem = Node.AddComponent<ZorResourcePool>();
        DropTem.Setup(dropLoader, drops.OrNull() ?? Holder("DropTem"));
        Projectile = Node.AddComponent<ZorResourcePool>();
        Projectile.Setup(projectileLoader, projectiles.OrNull() ?? Holder("Projectile"));
    }

    Node Holder(string name)
    {
        var holder = new Node(name);
        holder.SetParent(Node, keepWorldPlace: false);
        return holder;
    }

    /// <summary>The copies a drop item's pool is made with, on its first drop or when a run prepares it.</summary>
    public const int DropPoolSize = 20;

    public static Node? GetDroptem(string path) => Instance.DropTem.GetObjectFromPool(path, autoActive: true, autoCreate: DropPoolSize);

    /// <summary>Makes a drop item's pool now, as its first drop would, if it isn't made yet.</summary>
    public static void PrepareDroptem(string path) => Instance.DropTem.InitPool(path, DropPoolSize, PoolInflationType.INCREMENT);

    public static Node? GetProjectile(string id) => Instance.Projectile.GetObjectFromPool(id, autoActive: true, autoCreate: 1);

    public static void Reset()
    {
        Instance.DropTem.Reset();
        Instance.Projectile.Reset();
    }

    public static Node? GetLobbyLoader() => Copy(BundleTemplates.Load("ui:logic/prLobbyLoader"));

    public static Node? GetIngameLoader() => Copy(BundleTemplates.Load("ui:logic/prIngameLoader"));

    public static Node? GetChapterImg(Node parent) => Copy(BundleTemplates.Load("ui:common/pruichapterimage"), parent);

    public static Node? GetCameraManager() => Copy(Resources.Load<Node>(CameraManagerPath));

    public static Node? GetResource(string resourceName) => Copy(Resources.Load<Node>(resourceName));

    /// <summary>A copy of a character template, or none when the address names none.</summary>
    public static Node? GetCharacter(string path) => Copy(BundleTemplates.Load(path));

    public static Node? GetCharacterItemChecker() => Copy(BundleTemplates.Load("player:_pritemchecker"));

    public static Node? GetCharacterDirrectionArrow() => Copy(BundleTemplates.Load("player:_prDirrectionArrow"));

    public static Node? GetWorld(string path) => Copy(BundleTemplates.Load("world:prworld" + path));

    /// <summary>The sprite of a name in the atlas at an address, or none.</summary>
    public static Sprite? LoadSprite(string atlas, string sprite) =>
        ZorAssetBundleManager.Load<SpriteAtlas>(atlas)?.GetSprite(sprite);

    public static Sprite? LoadItemSprite(string sprite) => LoadSprite("atlas:item", sprite);

    public static Sprite? LoadEquipGradeSprite(string sprite) => LoadSprite("atlas:item", sprite);

    public static Sprite? LoadSlotTypeSprite(Lib.Zor.EnumType.Item.SlotType slotType, bool isBig) =>
        LoadSprite("atlas:item", "type_" + slotType + (isBig ? "_big" : ""));

    public static Sprite? LoadMainSprite(string path) => LoadSprite("atlas:Main", path);

    public static Sprite? LoadStageSprite(string path) => LoadSprite("atlas:Stage", path);

    public static Sprite? LoadShopSprite(string path) => LoadSprite("atlas:Shop", path);

    public static Sprite? LoadCommonSprite(string? path) => LoadSprite("atlas:Common", path ?? "");

    public static Sprite? LoadImprintingSprite(string? path) => LoadSprite("atlas:Imprinting", path ?? "");

    public static Sprite? LoadPaymentSprite(PaymentType paymentType) =>
        LoadSprite("atlas:Common", "icon_" + paymentType.ToString().ToLowerInvariant());

    /// <summary>A hero's portrait; a special weapon's look without a portrait of its own shows the hero's plain one.</summary>
    public static Sprite? LoadProfileSprite(string chra, int special, bool isLobby)
    {
        var name = (isLobby ? "Lobby" : "Profile") + "_Icon_" + chra;
        return (special > 0 ? LoadSprite("atlas:Main", name + "_Skin") : null) ?? LoadSprite("atlas:Main", name);
    }

    public static TextAsset? LoadTextAsset(string? path) => ZorAssetBundleManager.Load<TextAsset>(path ?? "");

    public static TextAsset? LoadSoundList() => ZorAssetBundleManager.Load<TextAsset>("sound:soundlist.json");

    public static AudioClip? LoadAudioClip(string path) => ZorAssetBundleManager.Load<AudioClip>("sound:" + path);

    public static TextAsset? LoadActionTag(string path) => ZorAssetBundleManager.Load<TextAsset>("cdata/actiontag:" + path + ".json");

    static Node? Copy(Node? template, Node? parent = null) => template ? EngineObject.Instantiate(template!, parent) : null;
}
