/*
 * Tests the on-screen joystick from raw pointer and key input to the orders its receiver gets.
 * Most tests create a ViewFixture, then a controller, attach a Receiver that records the calls,
 * push input and advance the view before reading them. The last test puts a real hero on the stick
 * and compares walking speed at two frame rates. Input pushed as down stays down until its up
 * event is pushed, so tests let go of what they hold.
 */
using Zor.Client.Tests.Battle.View;
using Zor.Templates;
using Zor.UI;

namespace Zor.Client.Tests.Battle.Ui;

public sealed class JoystickTests
{
    /// <summary>What the stick asks of whatever it steers.</summary>
    sealed class Receiver : IControlRecv
    {
        public int Stops;
        public readonly List<Vector3> Moves = [];
        public Quaternion Look = Quaternion.Identity;

        public void Move(Vector3 vector) => Moves.Add(vector);

        public void Stop() => Stops++;

        public void Lookat(Quaternion rot) => Look = rot;

        public void ShowAim(bool show) { }

        /// <summary>
        /// Gives back null behind the null-forgiving mark, so this receiver suits just the paths
        /// that never read the transform.
        /// </summary>
        public Node GetTransform() => null!;
    }

    /// <summary>
    /// Needs a living fixture, because the controller is instantiated into the engine that the
    /// fixture runs.
    /// </summary>
    static UIGameController Controller() => EngineObject.Instantiate(UiBaseTemplates.Get(BattleViewTemplates.JoystickPath, JoystickTemplates.Controller));

    /// <summary>
    /// Turns the forward axis by the look rotation, so a facing can be compared with a movement
    /// direction.
    /// </summary>
    static Vector3 Forward(Quaternion look) => Vector3.Transform(Vector3.UnitZ, look);

    /// <summary>
    /// Screen Y grows downwards, so a drag of -12 means forward, +Z. Length is normalised away:
    /// (-30, 30) is 42.4 long, and 30 / 42.4 gives the 0.7071 on each axis, with the sign of Z
    /// turned round.
    /// </summary>
    [Theory]
    [InlineData(0, -12, 0, 1)]
    [InlineData(0, -400, 0, 1)]
    [InlineData(300, 0, 1, 0)]
    [InlineData(-30, 30, -0.7071f, -0.7071f)]
    public void A_drag_of_any_length_moves_the_hero_at_full_speed_its_way_and_a_free_stick_stops_it(float dx, float dy, float x, float z)
    {
        using var view = new ViewFixture();
        var controller = Controller();
        var hero = new Receiver();
        controller.SetMoveTarget(hero);
        view.Steps(5);
        // A free stick orders a stop on each step, not just once, hence at least five after five
        // steps.
        Assert.True(hero.Stops >= 5);
        Assert.Empty(hero.Moves);

        // The pointer stays down so that the stick is still held during the steps that follow.
        view.Ui.DragFrom(new Vector2(360, 900), new Vector2(dx, dy), release: false);
        view.Steps(5);
        var move = hero.Moves[^1];
        Assert.Equal(1f, move.Length(), 0.001f);
        Assert.Equal(new Vector3(x, 0, z), move, new Vector3Comparer(0.01f));
        Assert.Equal(new Vector3(x, 0, z), Forward(hero.Look), new Vector3Comparer(0.01f));

        Diorama.Input.PushPointer(PointerPhase.Up, new Vector2(360 + dx, 900 + dy));
        // The release takes effect in this frame; the counters are read after it, so that a last
        // move made while letting go is not mistaken for one from a free stick.
        view.Engine.Frames(1);
        var stops = hero.Stops;
        var moves = hero.Moves.Count;
        view.Steps(3);
        Assert.Equal(moves, hero.Moves.Count);
        Assert.True(hero.Stops > stops);
    }

    [Fact]
    public void The_stick_jumps_to_each_touch_and_returns_to_rest_on_release()
    {
        using var view = new ViewFixture();
        var controller = Controller();
        var stick = controller._JoystickMove!;
        view.Engine.Frames(1);
        // Read after one frame so that the layout has placed the stick.
        var rest = stick.background!.ScreenRect.Center;
        var downs = 0;
        var ups = 0;
        stick.AddDownCallBack(() => downs++);
        stick.AddUpCallBack(() => ups++);

        view.Ui.DragFrom(new Vector2(200, 500), new Vector2(40, 0), release: false);
        Assert.Equal(new Vector2(200, 500), stick.background.ScreenRect.Center, new Vector2Comparer(1f));
        Assert.True(stick.pointerDown);
        Assert.True(stick.overThreshold);
        // The touch began at 200 and went 40 to the right, so the knob must have followed for more
        // than half of that.
        Assert.True(stick.handle!.ScreenRect.Center.X > 220, "the knob stays in the middle");
        Diorama.Input.PushPointer(PointerPhase.Up, new Vector2(240, 500));
        view.Engine.Frames(1);
        Assert.Equal(rest, stick.background.ScreenRect.Center, new Vector2Comparer(1f));
        Assert.Equal(stick.background.ScreenRect.Center, stick.handle.ScreenRect.Center, new Vector2Comparer(1f));
        // One touch gives exactly one down and one up call, and the direction is back at zero.
        Assert.Equal((1, 1, false, Vector3.Zero), (downs, ups, stick.pointerDown, stick.Direction));
    }

    [Fact]
    public void A_switched_off_stick_ignores_touches_and_keys_and_a_release_of_another_receiver_keeps_the_hero()
    {
        using var view = new ViewFixture();
        var controller = Controller();
        var stick = controller._JoystickMove!;
        var hero = new Receiver();
        controller.SetMoveTarget(hero);
        var ups = 0;
        stick.AddUpCallBack(() => ups++);
        view.Engine.Frames(1);
        controller.ControllerEnable(false);
        view.Ui.DragFrom(new Vector2(360, 900), new Vector2(0, -100), release: false);
        Diorama.Input.PushKey(Key.D, down: true);
        view.Steps(5);
        // Resetting a stick that was never pressed must not raise the up callback, which the zero
        // below confirms.
        stick.Reset();
        Assert.Empty(hero.Moves);
        Assert.Equal((0, false, Vector3.Zero), (ups, stick.pointerDown, stick.Direction));
        // Lets go of the finger and the key while the stick is still off, so that switching it on
        // again finds nothing held.
        Diorama.Input.PushPointer(PointerPhase.Up, new Vector2(360, 800));
        Diorama.Input.PushKey(Key.D, down: false);
        view.Engine.Frames(1);

        controller.ControllerEnable(true);
        // Releasing a receiver that is not the current target changes nothing, so a late release
        // by an old owner cannot take the stick from the hero.
        controller.ReleaseMoveTarget(new Receiver());
        Assert.Same(hero, controller.moveTarget);
        controller.ReleaseMoveTarget(hero);
        Assert.Null(controller.moveTarget);
    }

    [Fact]
    public void The_keys_hold_the_stick_as_a_press_and_hiding_it_lets_go()
    {
        using var view = new ViewFixture();
        var controller = Controller();
        var stick = controller._JoystickMove!;
        var hero = new Receiver();
        controller.SetMoveTarget(hero);
        var (downs, ups) = (0, 0);
        stick.AddDownCallBack(() => downs++);
        stick.AddUpCallBack(() => ups++);

        Diorama.Input.PushKey(Key.Up, down: true);
        Diorama.Input.PushKey(Key.D, down: true);
        view.Steps(3);
        // Two keys held together make a single press, with one down call.
        Assert.Equal((1, true), (downs, stick.pointerDown));
        // Up and right together are normalised, 1 / √2 on each axis, so a diagonal is no faster
        // than a straight walk.
        Assert.Equal(new Vector3(0.7071f, 0, 0.7071f), hero.Moves[^1], new Vector3Comparer(0.01f));
        // One key is still held, so the press goes on in the remaining direction, without an up or
        // a second down call.
        Diorama.Input.PushKey(Key.D, down: false);
        view.Steps(2);
        Assert.Equal(new Vector3(0, 0, 1), hero.Moves[^1], new Vector3Comparer(0.01f));
        Assert.Equal(1, downs);
        Diorama.Input.PushKey(Key.Up, down: false);
        view.Steps(1);
        Assert.Equal((1, false, Vector3.Zero), (ups, stick.pointerDown, stick.Direction));

        Diorama.Input.PushKey(Key.A, down: true);
        view.Steps(2);
        Assert.True(stick.pointerDown);
        controller.SetVisible(false);
        // Hiding ends the press at once, though the key is still down and no step has run;
        // otherwise the hero would go on walking under a hidden stick.
        Assert.Equal((2, false, Vector3.Zero), (ups, stick.pointerDown, stick.Direction));
        Diorama.Input.PushKey(Key.A, down: false);
        view.Steps(1);
    }

    [Fact]
    public void With_the_joystick_setting_off_the_stick_is_not_drawn_but_still_steers()
    {
        using var view = new ViewFixture();
        // This hook is static, so it is set before the controller is made and put back in the
        // finally block.
        UIGameController.JoystickShown = static () => false;
        try
        {
            var controller = Controller();
            var hero = new Receiver();
            controller.SetMoveTarget(hero);
            view.Engine.Frames(1);
            // The two images are switched off but the stick stays active, and so the drag below
            // still reaches it.
            Assert.False(controller._Back!.Enabled);
            Assert.False(controller._Handle!.Enabled);
            view.Ui.DragFrom(new Vector2(360, 900), new Vector2(0, -60), release: false);
            view.Steps(2);
            Assert.NotEmpty(hero.Moves);
        }
        finally
        {
            UIGameController.JoystickShown = static () => UserConfig.JoystickOn;
        }
    }

    [Fact]
    public void The_hero_walks_as_fast_at_30_frames_a_second_as_at_144()
    {
        // Measures units per second at one frame length in a battle of its own. The first half
        // second is left out so that setting off does not count, then the distance of two seconds
        // is halved.
        float Walk(double frame)
        {
            using var battle = new BattleFixture();
            var hero = battle.AddHero();
            var controller = Controller();
            battle.Steps(2);
            controller.SetMoveTarget(BattleViewWiring.MoverOf(hero));
            Diorama.Input.PushKey(Key.D, down: true);
            battle.Engine.Seconds(0.5, frame);
            var from = hero.GetPos().X;
            battle.Engine.Seconds(2, frame);
            var to = hero.GetPos().X;
            Diorama.Input.PushKey(Key.D, down: false);
            // Lets the key release be taken in before the battle is closed, so the next walk does
            // not begin with the key held.
            battle.Engine.Frames(1);
            return (to - from) / 2f;
        }

        var slow = Walk(1.0 / 30);
        var fast = Walk(1.0 / 144);
        // The fixture's mover walks 3 units a second.
        Assert.Equal(3f, slow, 0.1f);
        // Compares the two rates with each other as well, since both could lie within the
        // tolerance of 3 and yet be up to 0.2 apart.
        Assert.Equal(slow, fast, 0.1f);
    }

    /// <summary>
    /// Treats vectors within the tolerance as equal, for use in Assert.Equal. The constant hash
    /// keeps it in line with Equals, since near vectors must not hash apart.
    /// </summary>
    sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }

    /// <summary>
    /// The same for screen positions, where the tolerance is in screen units.
    /// </summary>
    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector2 obj) => 0;
    }
}
