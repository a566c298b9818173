/*
 * Builds the damage meter popup: a hidden row for each index below ZorSkillSelect.MaxNormalSkills,
 * then a close button. DamageMeter hands Kit.Popup a callback that calls Row once per index and
 * collects the results in _Elements, so a row's place in the list matches the number in its node
 * name. The popup and its rows both start inactive, so showing the meter takes two steps:
 * activating the popup and activating the rows that have something to show.
 */
using Zor.Ingame;
using Zor.UI;

namespace Zor.Templates;

/// <summary>The damage meter: a popup of one row per attack-skill slot, each a slot, a name plate, a share bar and the figures.</summary>
public static class DamageMeterTemplates
{
    public const float RowHeight = 128;

    public static UIIngameDPS DamageMeter()
    {
        var meter = Kit.Popup<UIIngameDPS>("Data.UI.Dps.Title", (screen, body) =>
        {
            for (var i = 0; i < ZorSkillSelect.MaxNormalSkills; i++)
                screen._Elements.Add(Row(body, i));
            body.Space(8);
            screen._CloseBt = body.Button("Data.UI.Dps.Close", Tone.Primary);
            body.Space(8);
        });
        var canvas = meter.Node.AddComponent<Canvas>();
        canvas.SortOrder = SortOrders.DamageMeter;
        meter.Node.AddComponent<CanvasScaler>();
        meter.Node.AddComponent<ScreenFit>();
        meter._MyCanvas = canvas;
        meter.Node.SetActive(false);
        return meter;
    }

    static UIDPSElement Row(Box body, int index)
    {
        var row = body.Card(RowHeight);
        row.Node.Name = "DPSElement" + index;
        var element = row.Node.AddComponent<UIDPSElement>();
        element._BGColors = SkillSlotTemplates.NamePlateColours;
        element._SkillSlot = SkillSlotTemplates.SimpleSlot(row.Node, 80);

        var column = row.Column(4, Alignment.MiddleLeft);
        // The slot has a set size of 80, and the flexible width lets this column take what the
        // slot leaves of the row.
        column.Node.AddComponent<LayoutElement>().FlexibleWidth = 1;
        var plate = Box.Child(column.Node, "NameBg");
        Sizing.Element(plate).PreferredHeight = 40;
        element._NameBg = Box.SlicedImage(plate, "name_plate");
        element._NameBg.PointerTarget = false;
        var name = new Box(plate).Value("", TextRole.Small, Alignment.MiddleLeft);
        Sizing.Inset(name.Rect, new Thickness(16, 2, 16, 2));
        element._Name = ZorTexts.Of(name);

        var bar = Box.Child(column.Node, "Slider");
        Sizing.Element(bar).PreferredHeight = 24;
        Box.SlicedImage(bar, "hpbar_back").PointerTarget = false;
        var fill = Box.SlicedImage(Box.Child(bar, "Fill"), "dps_bar");
        fill.Color = Palette.Gold;
        fill.PointerTarget = false;
        // Three units on each side keep the fill inside the well, 18 high in the 24 of the bar.
        Sizing.Inset(fill.Rect, new Thickness(3));
        var slider = bar.AddComponent<Slider>();
        slider.FillRect = fill.Rect;
        // The bar only displays a share, so it takes no input; the white disabled colour keeps
        // that state from tinting the gold fill.
        slider.Interactable = false;
        slider.DisabledColor = Color.White;
        element._Slider = slider;

        var figures = column.Value("", TextRole.Small, Alignment.MiddleLeft);
        figures.RichText = true;
        element._DPS = figures;
        row.Node.SetActive(false);
        return element;
    }
}
