/*
 * Builds a root for a private manager set and checks how its marked members are filled and how
 * views find their presenter. Init creates the set and searches the scene, RefreshManagerSet
 * searches again, and RefreshManager offers a single object by its type. The root's state is
 * static per set type, so the constructor and Dispose both reset it.
 */
using Zor.Ingame.Core;

namespace Zor.Client.Tests.Shell;

/// <summary>The game root over a small manager set of its own: scene search, set by type, and bound views.</summary>
public sealed class GameRootTests : IDisposable
{
    public class Pointer : Script;

    /// <summary>
    /// A subclass of the members' type, there to show that matching goes by exact type and not by
    /// assignability.
    /// </summary>
    public sealed class SharpPointer : Pointer;

    public sealed class Presenter : Script, IuiPresenter
    {
        public List<object> Views { get; } = [];

        public void SetView(object view) => Views.Add(view);
    }

    public sealed class Set : Script
    {
        [AutoFindInScene]
        public Pointer? First;

        [AutoFindInScene]
        public Pointer? Second;

        [AutoFindInScene]
        public Presenter? Shown;
    }

    public sealed class View : BaseGame<Set>.Viewof<Presenter>;

    public GameRootTests() => BaseGame<Set>.ResetForTests();

    public void Dispose() => BaseGame<Set>.ResetForTests();

    [Fact]
    public void The_search_fills_a_member_only_from_exactly_one_object_and_a_set_by_type_matches_the_exact_type()
    {
        using var engine = new EngineScope();
        engine.ExpectError("@@ Error : AutoFind Object is multiple  First");
        engine.ExpectError("@@ Error : AutoFind Object is multiple  Second");
        // Before Init there is no set to fill, so the refresh logs a line and does nothing more.
        BaseGame<Set>.RefreshManagerSet();
        Assert.Contains(engine.Entries, e => e.Message == "# TempLog ##not yet");

        var one = new Node("one").AddComponent<Pointer>();
        BaseGame<Set>.Init();
        var set = Scenes.Find<Set>()!;
        Assert.Same(one, set.First);
        // Two members of one type both receive the single matching object; a match isn't used up.
        Assert.Same(one, set.Second);

        new Node("two").AddComponent<Pointer>();
        BaseGame<Set>.RefreshManagerSet();
        // With two candidates the search is ambiguous: it logs an error for each member and keeps
        // the earlier value instead of clearing it.
        Assert.Same(one, set.First);
        // Two members times two candidates give four lines.
        Assert.Equal(4, engine.Entries.Count(e => e.Message.StartsWith("Error : Multiple Object : ", StringComparison.Ordinal)));

        var sharp = new Node("sharp").AddComponent<SharpPointer>();
        // The object's type is SharpPointer while the members are declared as Pointer, so neither
        // changes.
        BaseGame<Set>.RefreshManager(sharp);
        Assert.Same(one, set.First);
        var other = new Node("other").AddComponent<Pointer>();
        // A direct refresh with the exact type replaces both members, even though the scene now
        // holds several pointers.
        BaseGame<Set>.RefreshManager(other);
        Assert.Same(other, set.First);
        Assert.Same(other, set.Second);
    }

    [Fact]
    public void A_view_binds_once_to_the_presenter_of_its_type_and_finds_none_before_the_root_exists()
    {
        using var engine = new EngineScope();
        var view = new Node("view").AddComponent<View>();
        // The miss must not be remembered: the same view finds its presenter once the root exists.
        Assert.Null(view.Presenter);

        var presenter = new Node("presenter").AddComponent<Presenter>();
        BaseGame<Set>.Init();
        Assert.Same(presenter, view.Presenter);
        Assert.Same(presenter, view.Presenter);
        // The presenter was read twice since Init but got the view once, so the link is made on
        // the first successful read and then kept.
        Assert.Equal([view], presenter.Views);
        Assert.Contains(engine.Entries, e => e.Message.StartsWith("# Load ##BSViewOf ", StringComparison.Ordinal));
    }
}
