using Zor.UI;

/// <summary>
/// The battle's stick: it can be switched off, can float to where the finger lands, tells who listens when it is
/// pressed and let go, and gives its input as a direction on the ground. The arrow keys and WASD hold it too, as a
/// press of their own that ends when the last key is up.
/// </summary>
#pragma warning disable IDE1006 // The names the battle code knows.
public class CustomJoystick : Joystick
{
    [NotCopied] float moveThreshold = 1f;
    public float _MinThreshold = 0.1f;
    public bool _Floating;

    [NotCopied] readonly List<Action> pointerUpCallback = [];
    [NotCopied] readonly List<Action> pointerDownCallback = [];
    [NotCopied] public Vector2 fixedPosition;
    [NotCopied] bool keysHeld;

    public float MoveThreshold
    {
        get => moveThreshold;
        set => moveThreshold = MathF.Abs(value);
    }

    [field: NotCopied] public bool pointerDown { get; private set; }

    [field: NotCopied] public bool overThreshold { get; private set; }

    [field: NotCopied] public bool Enable { get; set; } = true;

    /// <summary>On the ground: x from the stick's horizontal input, z from its vertical input.</summary>
    [field: NotCopied] public Vector3 Direction { get; private set; }

    public void SetPointerUpCallback(Action cb)
    {
        pointerUpCallback.Clear();
        pointerUpCallback.Add(cb);
    }

    public void AddUpCallBack(Action cb) => pointerUpCallback.Add(cb);

    public void RemoveUpCallBack(Action cb) => pointerUpCallback.Remove(cb);

    public void AddDownCallBack(Action cb) => pointerDownCallback.Add(cb);

    public void RemoveDownCallBack(Action cb) => pointerDownCallback.Remove(cb);

    protected override void Start()
    {
        Enable = true;
        pointerDown = false;
        overThreshold = false;
        base.Start();
        if (background != null)
            fixedPosition = background.AnchoredPosition;
    }

    protected override void Update()
    {
        base.Update();
        ReadKeys();
    }

    /// <summary>A hidden stick is let go, so the hero stops and nothing stays held for the next showing.</summary>
    protected override void OnDisable() => Reset();

    /// <summary>Lets the stick go, as a release with no pointer.</summary>
    public void Reset()
    {
        keysHeld = false;
        OnPointerUp();
    }

    public override void OnPointerDown(Vector2 pointer)
    {
        if (!Enable)
            return;
        keysHeld = false;
        if (_Floating && background != null)
            background.AnchoredPosition = ScreenPointToAnchoredPosition(background, pointer);
        Press();
        OnDrag(pointer);
    }

    public override void OnDrag(Vector2 pointer)
    {
        if (!Enable)
            return;
        base.OnDrag(pointer);
    }

    public override void OnPointerUp()
    {
        if (!Enable)
            return;
        if (background != null)
            background.AnchoredPosition = fixedPosition;
        foreach (var callback in pointerUpCallback.ToArray())
            callback();
        base.OnPointerUp();
        pointerDown = false;
        Direction = Vector3.Zero;
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (!Enable)
            return;
        overThreshold = magnitude > _MinThreshold;
        // Taken before the dead zone: any input steers, and the controller sets the speed.
        var v = snapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;
        var h = snapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;
        Direction = Vector3.UnitZ * v + Vector3.UnitX * h;
        base.HandleInput(magnitude, normalised, radius);
    }

    void Press()
    {
        foreach (var callback in pointerDownCallback.ToArray())
            callback();
        pointerDown = true;
    }

    /// <summary>The keys hold the stick while no pointer does: pressed on the first key, let go with the last.</summary>
    void ReadKeys()
    {
        if (!Enable || IsHeld)
            return;
        var keys = KeyDirection();
        if (keys == Vector2.Zero)
        {
            if (keysHeld)
                Reset();
            return;
        }
        if (!keysHeld)
        {
            keysHeld = true;
            Press();
        }
        input = Vector2.Normalize(keys);
        HandleInput(1f, input, Vector2.One);
        if (handle != null && background != null)
            handle.AnchoredPosition = input * (background.Size / 2f) * handleRange;
    }

    static Vector2 KeyDirection()
    {
        var x = 0f;
        var y = 0f;
        if (Diorama.Input.GetKey(Key.Left) || Diorama.Input.GetKey(Key.A))
            x -= 1;
        if (Diorama.Input.GetKey(Key.Right) || Diorama.Input.GetKey(Key.D))
            x += 1;
        if (Diorama.Input.GetKey(Key.Up) || Diorama.Input.GetKey(Key.W))
            y += 1;
        if (Diorama.Input.GetKey(Key.Down) || Diorama.Input.GetKey(Key.S))
            y -= 1;
        return new Vector2(x, y);
    }
}
#pragma warning restore IDE1006
