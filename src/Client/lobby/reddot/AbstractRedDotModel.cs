namespace Zor.UI;

/// <summary>
/// One badge's count and its place in a tree. A dot shows while its own count or any count below it is above 0.
/// </summary>
public abstract class AbstractRedDotModel
{
    protected AbstractRedDotModel(AbstractRedDotModel? parent)
    {
        ParentModel = parent;
        parent?.AddChild(this);
    }

    public AbstractRedDotModel? ParentModel { get; }

    public List<AbstractRedDotModel> ChildModels { get; } = [];

    public int RedDotCount { get; protected set; }

    public abstract RedDotType Type { get; }

    /// <summary>Recomputes <see cref="RedDotCount"/> from current data; a gathering parent keeps 0.</summary>
    public abstract void Refresh();

    public void AddChild(AbstractRedDotModel child) => ChildModels.Add(child);

    /// <summary>Registers the model before its children and counts it after them, so the dots settle bottom-up.</summary>
    public void Init()
    {
        RedDotManager.Instance.RegisterModel(Type, this);
        foreach (var child in ChildModels)
            child.Init();
        Refresh();
        UpdateView();
    }

    /// <summary>Stored counts only; nothing is recomputed.</summary>
    public static bool ShowView(AbstractRedDotModel model) => model.RedDotCount > 0 || model.ChildModels.Any(ShowView);

    /// <summary>Walks up hiding dots until a model that shows; from there every dot up to the root shows.</summary>
    public void UpdateView()
    {
        for (var model = this; model is not null; model = model.ParentModel)
        {
            if (ShowView(model))
            {
                model.ActiveAllView();
                return;
            }
            RedDotManager.Instance.ActiveView(model.Type, false);
        }
    }

    public void ActiveAllView()
    {
        for (var model = this; model is not null; model = model.ParentModel)
            RedDotManager.Instance.ActiveView(model.Type, true);
    }
}

/// <summary>A parent that only gathers its children's dots.</summary>
public abstract class GatheringRedDotModel(AbstractRedDotModel? parent) : AbstractRedDotModel(parent)
{
    public override void Refresh() { }
}
