/*
 * Tests view-side helpers: group visibility, greying of image trees, vector geometry and cached
 * wait objects. Nodes and components are created inside an EngineScope, which stays open until the
 * test ends. The assertions read component state directly after each call, without stepping
 * frames, so these helpers have to act at once.
 */
using Lib.Common.Engine.Utility;
using Zor.Utility;

namespace Zor.Lib.Tests.Foundation;

public class ViewHelperTests
{
    [Fact]
    public void A_hidden_group_stays_active_and_showing_wakes_it()
    {
        using var engine = new EngineScope();
        var group = new Node("group").AddComponent<UIGroup>();
        group.BlocksPointer = false;

        group.Hide();
        // The node remains active while hidden, so visibility has to be read from Alpha and not
        // from ActiveSelf.
        Assert.True(group.Node.ActiveSelf);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksPointer));

        // Switching the node off separately checks that Show wakes it as well as restoring alpha
        // and interaction.
        group.Node.SetActive(false);
        group.Show();
        Assert.Equal((true, 1f, true), (group.Node.ActiveSelf, group.Alpha, group.Interactable));
    }

    [Fact]
    public void Gray_reaches_the_active_images_below_and_comes_back_white()
    {
        using var engine = new EngineScope();
        var root = new Node("root").AddComponent<Image>();
        var child = new Node("child");
        child.SetParent(root.Node);
        var inner = child.AddComponent<Image>();
        var hidden = new Node("hidden");
        hidden.SetParent(root.Node);
        var off = hidden.AddComponent<Image>();
        // An inactive node is passed over by SetGray, so its image must keep Greyscale false.
        hidden.SetActive(false);
        // A colour other than white proves that it is not remembered: greying overwrites it, and
        // ungreying sets white.
        inner.Color = Color.Hex("#FF5A5F");

        root.SetGray(true);
        Assert.True(inner.Greyscale && root.Greyscale && !off.Greyscale);
        Assert.Equal(GrayExtension.GrayColor, inner.Color);

        root.SetGray(false);
        Assert.Equal(Color.White, inner.Color);
        Assert.False(inner.Greyscale);
    }

    [Fact]
    public void Nearest_points_and_one_axis_changes()
    {
        using var engine = new EngineScope();
        // The point is projected on the axis after normalising it, so the axis length of 5 does
        // not scale the result. An axis too short to normalise gives zero.
        Assert.Equal(new Vector3(3, 0, 0), new Vector3(5, 0, 0).NearestPointOnAxis(new Vector3(3, 4, 0)));
        Assert.Equal(Vector3.Zero, new Vector3(1e-6f, 0, 0).NearestPointOnAxis(new Vector3(3, 4, 0)));
        // The line runs through (0, 1, 0). The point lies (3, 3, 0) from there, 3 of it along X,
        // which gives (3, 1, 0).
        Assert.Equal(new Vector3(3, 1, 0), Vector3.UnitX.NearestPointOnLine(new Vector3(3, 4, 0), new Vector3(0, 1, 0), isNormalized: true));
        Assert.Equal(new Vector3(1, 2, 9), new Vector2(1, 2).WithZ(9));
        var node = new Node("n") { Position = new Vector3(1, 2, 3) };
        Assert.Equal(new Vector3(1, 7, 3), node.SetY(7));
        // Waits are cached by duration, and scaled and real-time waits must not share an entry.
        Assert.Same(YieldCache.WaitForSeconds(0.5f), YieldCache.WaitForSeconds(0.5f));
        Assert.NotSame(YieldCache.WaitForSeconds(0.5f), YieldCache.WaitForSecondsRealTime(0.5f));
    }
}
