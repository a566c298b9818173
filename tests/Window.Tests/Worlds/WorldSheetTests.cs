using Diorama;
using Xunit.Abstractions;

namespace Zor.Window.Tests.Worlds;

/// <summary>Each chapter's world with its monsters, drawn in the real window and photographed for the sheet.</summary>
[Collection(WindowCollection.Name)]
public sealed class WorldSheetTests(WindowSession session, ITestOutputHelper output)
{
    public static TheoryData<int> Chapters() => [0, 1, 2, 3, 4, 5, 6];

    [WindowTheory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_world_and_its_monsters_draw_without_errors(int chapter) =>
        Draw(() => WorldSheetScene.Build(chapter), "world-" + Templates.WorldTemplates.Worlds.Chapters[chapter].Name, 20);

    void Draw(Action build, string name, int waitFrames) => WindowTests.DrawScene(session, output, build, name, waitFrames);
}
