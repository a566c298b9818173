/*
 * Tests small view pieces against a running engine: the floating health bar of an elite, the drag
 * that turns a preview, and the components that spin a node or scroll a texture. The bar test
 * needs a battle, the battle view templates and a camera, and has to take its global registrations
 * back afterwards. The others build bare nodes in an EngineScope and compare what moved with speed
 * times travel or time.
 */
using Lib.Common.Engine.Asset;
using Zor.Templates;
using Zor.Templates.Battle;
using Zor.UI;

namespace Zor.Client.Tests.Battle.Ui;

public sealed class FloatingHpAndDragTests
{
    [Fact]
    public void An_elites_bar_shows_on_its_third_step_follows_its_hp_and_goes_with_it()
    {
        using var battle = new BattleFixture();
        // The camera rig reads the client settings from the repository's tables.
        ZorAssetBundleManager.Use(new StreamingAssetBundleService(RepoContent.Folder));
        BattleViewTemplates.Register();
        try
        {
            Assert.NotNull(ZorCameraManager.Instance);
            var layer = EngineObject.Instantiate(IngameScreenTemplates.HudHp());
            layer.Node.SetActive(true);
            battle.AddHero();
            var elite = battle.AddSlime(new Vector3(2, 0, 2), hp: 40);
            battle.Steps(1);
            layer.AddFloationHpBar(elite);
            var bar = layer.hpBars[elite.uID].GetComponent<UIFloatingHp>()!;
            // The bar stays hidden for its first two steps and shows on the third, so the steps
            // are counted out exactly here.
            battle.Steps(2);
            Assert.False(bar.back!.ActiveSelf);
            battle.Steps(1);
            Assert.True(bar.back.ActiveSelf);
            elite.SetHp(10);
            battle.Steps(1);
            // 10 of 40 hit points fill a quarter of the bar.
            Assert.Equal(0.25f, bar.hp!.FillAmount, 0.01f);

            battle.Chars.RemoveItem(elite);
            battle.Steps(2);
            Assert.Empty(layer.hpBars);
            // The reference is still set; it is the bar's own conversion to bool that turns false
            // once the object has been destroyed.
            Assert.False(bar);
        }
        finally
        {
            // The template and the asset service are registered globally, so they are taken back
            // even when an assertion fails, or later tests would find them.
            Resources.Unregister(ZorCameraManager.TemplatePath);
            ZorAssetBundleManager.Use(null);
        }
    }

    [Fact]
    public void Dragging_across_the_preview_turns_its_pivot_by_the_pointers_travel()
    {
        using var engine = new EngineScope();
        var canvas = Kit.Canvas();
        var area = new Node("Preview");
        area.SetParent(canvas.Node, keepWorldPlace: false);
        UIRect.Of(area).Stretch();
        area.AddComponent<Image>().Color = Color.Clear;
        var drag = area.AddComponent<UIDrag>();
        drag._Pivot = new Node("Pivot");
        drag._Speed = 0.5f;
        engine.Frames(1);
        new UiDriver(engine).DragFrom(new Vector2(400, 600), new Vector2(-120, 10), release: false);
        // 120 units to the left at a speed of 0.5 turn the pivot by +60 degrees about Y. The 10
        // units of vertical travel add nothing to that angle.
        Assert.Equal(60f, Rotation.ToEuler(drag._Pivot.LocalRotation).Y, 0.5f);
    }
}

public sealed class SpinAndScrollTests
{
    [Fact]
    public void A_spinner_turns_by_its_rate_in_battle_time_and_a_scroller_moves_its_texture_by_its_speed()
    {
        using var engine = new EngineScope();
        var spinner = new Node("Spinner").AddComponent<AutoRotate>();
        spinner._RotSpeed = 90;
        var water = new Node("Water");
        var renderer = water.AddComponent<MeshRenderer>();
        var scroll = water.AddComponent<UVAnimation>();
        scroll._ScrollSpeed = new Vector2(0.5f, -0.25f);
        // A first frame lets both components start, and the turn and offset are then measured as
        // differences from that state.
        engine.Frames(1, Time.FixedDeltaTime);
        var start = Rotation.ToEuler(spinner.Node.LocalRotation).Y;
        var offset = renderer.UvOffset;
        // Fifty fixed steps make one second, so the expected changes equal the speeds themselves:
        // 90 degrees and (0.5, -0.25).
        engine.Frames(50, Time.FixedDeltaTime);
        Assert.Equal(90f, Rotation.ToEuler(spinner.Node.LocalRotation).Y - start, 1f);
        Assert.True(Vector2.Distance(new Vector2(0.5f, -0.25f), renderer.UvOffset - offset) < 1e-4f);
        var paused = renderer.UvOffset;
        Time.TimeScale = 0;
        engine.Frames(20, Time.FixedDeltaTime);
        // Time is set running again before the assertion, so a failure does not leave it stopped
        // for other tests.
        Time.TimeScale = 1;
        Assert.Equal(paused, renderer.UvOffset);
    }
}
