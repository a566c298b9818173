namespace Zor;

/// <summary>
/// The root of every character model: plays animations (and with them the action tags), turns and sizes the
/// model, switches render variants, shows the shadow and kill armour, flashes the rim when the hero is hit,
/// and holds the hero's pickup checker and direction arrow.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class ZorCharModelController : Script
{
    static readonly string[] aniNames = Enum.GetNames<AniType>();

    [NotCopied] public ZorChar? Owner;
    public ZorCharItemChecker? ItemChecker;
    public ZorCharDirrectionArrow? DirrectionArrow;
    [NotCopied] public Animator? animator;
    [NotCopied] public ZorControllerMovable? controllMove;
    [NotCopied] public ZorCharShadow? ShadowObject;
    [NotCopied] public Vector3 originScale = Vector3.One;
    [NotCopied] public Body? rbody;
    [NotCopied] public Action? hitCallback;
    [NotCopied] public Action? callbackEndAni;
    [NotCopied] public AniType CurAni = AniType.Idle;

    /// <summary>The kill-armour effect, may be none.</summary>
    public Node? _ArmorEffect;

    /// <summary>The render variants; the hero's weapon look picks one.</summary>
    public Node[] _RenderModel = [];
    public int renderModelIdx;

    bool created;
    Quaternion originRotation = Quaternion.Identity;
    bool originPushable = true;
    float originGravity;
    (MeshRenderer Renderer, Color Tint, float Flash)[] originLooks = [];

    public Node? RenderObject => renderModelIdx >= 0 && renderModelIdx < _RenderModel.Length ? _RenderModel[renderModelIdx] : Node;

    protected override void Awake() => EnsureCreated();

    void EnsureCreated()
    {
        if (created)
            return;
        created = true;
        controllMove = GetComponent<ZorControllerMovable>();
        ShadowObject = GetComponentInChildren<ZorCharShadow>(includeInactive: true);
        rbody = GetComponent<Body>();
        originScale = Node.LocalScale;
        SelectRenderModel(0);
        originRotation = Shown.LocalRotation;
        if (rbody)
        {
            originPushable = rbody!.Pushable;
            originGravity = rbody.Gravity;
        }
        originLooks = [.. Node.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(static renderer => (renderer, renderer.Tint, renderer.Flash))];
    }

    protected override void Update()
    {
        if (callbackEndAni is null || !animator)
            return;
        if (animator!.CurrentState.NormalizedTime > 1f)
            callbackEndAni.Invoke();
    }

    public static string AniName(AniType aniType) => (uint)aniType < (uint)aniNames.Length ? aniNames[(int)aniType] : aniType.ToString();

    public void PlayAnimation(AniType aAniType, Action? aCallback, float afSpeed, bool loop)
    {
        if (aAniType == CurAni)
            return;
        if (!animator)
            return;
        try
        {
            var tags = ZorActionTagManager.Current.OrNull();
            if (Owner is not null)
                tags.OrNull()?.StopAnimationActionTag(Owner, CurAni);
            callbackEndAni = aCallback;
            CurAni = aAniType;
            var name = AniName(aAniType);
            animator!.Play(name);
            animator.Advance(0f);
            var info = GetAnimatorStateInfo(animator, name);
            // Only a character with tags needs the manager; looking for a missing one walks the whole scene.
            if (Owner is { TagSet: not null })
                (tags.OrNull() ?? ZorActionTagManager.Instance).OrNull()?.AddAnimationActionTag(Owner, aAniType, loop, info.Length);
        }
        catch (Exception exception)
        {
            Debug.LogError(exception.Message);
        }
    }

    public void RemoveCallBackEndAni() => callbackEndAni = null;

    /// <summary>The current state of the animator; it has no pending transition to look at instead.</summary>
    public static AnimatorStateInfo GetAnimatorStateInfo(Animator animator, string name) => animator.CurrentState;

    Node Shown => RenderObject.OrNull() ?? Node;

    public void SetLocalRot(Quaternion rot) => Shown.LocalRotation = rot;

    public Quaternion GetLocalRot() => Shown.LocalRotation;

    public void SetLocalAngle(float angle) => Shown.LocalRotation = Rotation.Euler(0f, angle, 0f);

    public Vector3 GetLookAngle() => Shown.LocalEulerAngles;

    public Vector3 GetLookVector()
    {
        var forward = Shown.Forward;
        return new Vector3(forward.X, 0f, forward.Z);
    }

    public void LookAt(Vector3 lookPos)
    {
        var d = lookPos - Node.Position;
        var length = d.Length();
        var flat = length <= 0.00001f ? Vector3.Zero : new Vector3(d.X / length, 0f, d.Z / length);
        if (flat.LengthSquared() < 1e-10f)
            return;
        Shown.LocalRotation = Rotation.LookRotation(flat, Vector3.UnitY);
    }

    public void SetAngle(float rot)
    {
        for (var i = 1; i <= 2 && i < _RenderModel.Length; i++)
            _RenderModel[i].Rotation = Rotation.Euler(0f, rot, 0f);
    }

    public void SetModelSize(float size)
    {
        EnsureCreated();
        Node.LocalScale = originScale * size;
    }

    public void SelectRenderModel(int idx)
    {
        renderModelIdx = idx;
        for (var i = 0; i < _RenderModel.Length; i++)
            _RenderModel[i].SetActive(i == idx);
        animator = (RenderObject.OrNull() ?? Node).GetComponentInChildren<Animator>(includeInactive: true);
        if (!animator)
            Debug.LogError("@@ animator null : " + Node.Name);
    }

    public void ShowShadow(bool en) => ShadowObject.OrNull()?.Node.SetActive(en);

    public void ShowArmor(bool en) => _ArmorEffect.OrNull()?.SetActive(en);

    /// <summary>The hero's hit flash: 1 while hit, 0 when its invincibility ends.</summary>
    public void SetRimColor(int idx)
    {
        var flash = (Owner?.Manager.OrNull()?.Links ?? ICharBattleLinks.None).RimFlash(idx);
        foreach (var renderer in Shown.GetComponentsInChildren<MeshRenderer>())
            renderer.Flash = flash;
    }

    /// <summary>The hero's move speed in units per second.</summary>
    public void SetSpeed(float speed)
    {
        if (controllMove)
            controllMove!._Speed = speed;
    }

    /// <summary>Kinematic: nothing pushes the body and it no longer falls; otherwise pushed and falling at its template's pull.</summary>
    public void SetKinematic(bool en)
    {
        if (!rbody)
            return;
        rbody!.Pushable = !en;
        rbody.Gravity = en ? 0f : originGravity;
    }

    // The physics here moves bodies but never turns them or keeps a speed of their own beyond a fall, so a body's
    // turn is always frozen and there is no speed for a force to add to. Nothing in the battle asks for either.
    public void FreezRotate(bool en) { }

    public void AddForce(Vector3 v) { }

    public void SetOwner(ZorChar aOwner)
    {
        Owner = aOwner;
        Node.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "ID:{0} PIdx:{1}", aOwner.uID, aOwner.poolIdx);
    }

    /// <summary>Puts the model aside for a later character of its kind: hidden, with nothing of this life left to call.</summary>
    public void Retire()
    {
        callbackEndAni = null;
        hitCallback = null;
        Owner = null;
        Node.Name = "idle";
        Node.SetActive(false);
    }

    /// <summary>
    /// Brings a retired model back as a fresh copy of its template would start: shown, standing idle in the
    /// template's pose and turn, in its template's colours, unhurried by any fall, its behaviours started anew.
    /// </summary>
    public void Revive()
    {
        EnsureCreated();
        Node.SetActive(true);
        Node.LocalScale = originScale;
        Shown.LocalRotation = originRotation;
        if (rbody)
        {
            rbody!.Pushable = originPushable;
            rbody.Gravity = originGravity;
            rbody.ResetFall();
        }
        foreach (var (renderer, tint, flash) in originLooks)
        {
            renderer.Tint = tint;
            renderer.Flash = flash;
        }
        CurAni = AniType.Idle;
        if (animator)
        {
            animator!.Parameters.Clear();
            animator.Play(animator.DefaultState);
            animator.Advance(0f);
        }
        // Behaviours (stings, throws, casts) start over for the new owner, their timers and slots fresh.
        foreach (var component in Node.Components)
        {
            if (component is Zor.Ingame.ZorMonsterBehaviour behaviour && behaviour.IsAlive)
                behaviour.BeginLife(deferred: true);
        }
    }

    /// <summary>Forgets the animator and destroys the model object.</summary>
    public void Release()
    {
        animator = null;
        callbackEndAni = null;
        Owner = null;
        Destroy(Node);
    }
}
#pragma warning restore IDE1006
