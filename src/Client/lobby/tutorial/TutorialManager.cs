using System.Collections;
using Lib.Common.Engine;
using Lib.Common.Http;
using Lib.Common.Utility;
using Lib.Zor.EnumType;
using Lib.Zor.Locale;
using Lib.Zor.Protocol.Http;
using Zor.Manager;
using Complete = Lib.Zor.Protocol.Http.Lobby.Tutorial.Complete;

namespace Zor.UI;

/// <summary>
/// Plays the ten guided tutorials in their fixed order and answers what they still keep locked. The current one is
/// the first that the server's records don't list; a tutorial ends with a completion request, and the next one
/// follows once the record comes back. The layer above the lobby holds the dim overlay, the pointing hand over a
/// control lifted onto it, the unlock panel, the message bubble and the two hints of a run.
/// </summary>
#pragma warning disable IDE1006 // The names the lobby code knows.
public sealed class TutorialManager : SingletonBehaviour<TutorialManager>, ITutorialGate, ITutorialFlow
{
    public Canvas? _Canvas;
    public Node? _BG;
    public Button? _BGButton;
    public Node? _Root;
    public Node? _Hand;
    public UnlockPanel? _UnlockPanel;
    public Node? _MoveTutorial;
    public Node? _ExpTutorial;
    public Node? _MessageTutorial;
    public ZorText? _MessageText;

    /// <summary>How far under the hand the bubble's top sits, in layout units.</summary>
    public float _MessageGap = 95;

    /// <summary>Room kept between the bubble and the canvas's sides, in layout units.</summary>
    public float _MessageMargin = 24;

    [NotCopied] Node? target;
    [NotCopied] Node? targetParent;
    [NotCopied] int siblingIdx = -1;
    [NotCopied] LayoutGroup? parentLayouyGroup;
    [NotCopied] LiftedPlace liftedPlace;
    [NotCopied] bool startNextStep;
    [NotCopied] TutorialType tutorialType = TutorialType._UnDefined;
    [NotCopied] Routine? messageRoutine;
    [NotCopied] Routine? completion;
    [NotCopied] readonly Dictionary<TutorialType, StepTutorial> stepTutorials = [];

    public bool IsDone { get; private set; }

    public StepTutorial? CurTutorial { get; private set; }

    /// <summary>The control lifted above the overlay, if any.</summary>
    public Node? Target => target.OrNull();

    public IReadOnlyDictionary<TutorialType, StepTutorial> Tutorials => stepTutorials;

    int? ITutorialGate.CurrentStep => CurTutorial is { } tutorial ? (int)tutorial.CurStep : null;

    bool ITutorialGate.IsPlaying => !IsDone && CurTutorial is { Started: true };

    public TutorialManager()
    {
        foreach (var tutorial in new StepTutorial[]
        {
            new InGameTutorial(), new OpenShopBoxTutorial(), new EquipWeaponTutorial(), new ImprintingTutorial(), new MenuOpen1Tutorial(),
            new MenuOpen2Tutorial(), new DungeonOpenTutorial(), new MenuOpen3Tutorial(), new ChallengeModeTutorial(), new GrowthFoundTutorial(),
        })
        {
            tutorial.Attach(this);
            stepTutorials[tutorial.Type] = tutorial;
        }
    }

    protected override void Init()
    {
        foreach (var tutorial in stepTutorials.Values)
            tutorial.Init();
        _BG.OrNull()?.SetActive(false);
        _UnlockPanel.OrNull()?.Node.SetActive(false);
        _MoveTutorial.OrNull()?.SetActive(false);
        _ExpTutorial.OrNull()?.SetActive(false);
        _Hand.OrNull()?.SetActive(false);
        ActiveMessageTutorial(false, CodeLocale.Undefined);
        _BGButton.OrNull()?.OnClick.AddListener(OnClick_ClearCurStep);
        if (_UnlockPanel != null)
            _UnlockPanel.onEnd = OnUnlockPanelEnd;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
    }

    /// <summary>A run is being played: the run's hints and steps show only then.</summary>
    public static bool InRun => UiShell.Current.State == UiGameState.Ingame && ZorGame.Main.OrNull()?.IngameLogic.OrNull()?.IsPlay == true;

    /// <summary>A run that ends with a hint up, however it ends, takes the hint with it.</summary>
    protected override void Update()
    {
        if ((_MoveTutorial.OrNull()?.ActiveSelf == true || _ExpTutorial.OrNull()?.ActiveSelf == true) && !InRun)
        {
            ActiveMoveTutorial(false);
            ActiveExpTutorial(false);
        }
    }

    // ---- Choosing ----

    public void SetCurTutorial()
    {
        var count = MyInfo.Instance.Tutorials.Count;
        Debug.LogStep("SetCurTutorial : " + count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var key = NextTutorial(tutorialType);
        // Records that don't follow the order can carry the cursor past the last tutorial: nothing is left to play.
        if (count < EnumInfo<TutorialType>.Count - 1 && stepTutorials.TryGetValue(key, out var next))
        {
            CurTutorial = next;
            IsDone = false;
        }
        else
        {
            CurTutorial = null;
            IsDone = true;
            HideAll();
        }
        RefreshLobbyButtons();
    }

    public TutorialType NextTutorial(TutorialType type)
    {
        while (true)
        {
            tutorialType = EnumInfo<TutorialType>.Next(type);
            if (tutorialType == TutorialType._UnDefined || !MyInfo.Instance.Tutorials.ContainsKey(tutorialType.ToString()))
                return tutorialType;
            CurTutorial = null;
            stepTutorials[tutorialType].SkipStep();
            type = tutorialType;
        }
    }

    // ---- Starting, clearing, playing ----

    public void StartStep()
    {
        Debug.LogStep("Start Step");
        var top = LobbyViews.Top as TopInfo.UITop;
        var unlock = top.OrNull()?.UnlockChapter.OrNull();
        if (top != null && top.IsRewardFrameShown)
            Debug.LogStep("== top ui");
        else if (top != null && top.CheckLevel())
            Debug.LogStep("== lvup");
        else if (unlock != null && unlock.IsShown)
            Debug.LogStep("== unlock chapter");
        else if (unlock != null && unlock.CanUnlock)
            Debug.LogStep("== can unlock chapter");
        else if (IsDone)
            Debug.LogStep("== is Done");
        else if (CurTutorial is not { } tutorial)
            Debug.LogStep("== null");
        else
        {
            Debug.LogStep("Start TutoStep");
            tutorial.StartStep();
        }
    }

    public void ClearStep(TutorialStepType step)
    {
        if (step == TutorialStepType._UnDefined || IsDone)
            return;
        CurTutorial?.ClearStep(step);
    }

    public void ClearStep(IReadOnlyList<TutorialStepType>? steps)
    {
        var current = GetCurStep();
        if (steps is not null && steps.Contains(current) && !IsDone && CurTutorial is { } tutorial)
            tutorial.ClearStep(current);
    }

    void ITutorialGate.ClearStep(IReadOnlyList<int> steps) => ClearStep(steps.Select(static step => (TutorialStepType)step).ToList());

    public void ClearCurStep()
    {
        if (CurTutorial is { } tutorial && tutorial.CurStep != TutorialStepType._UnDefined && !IsDone)
            tutorial.ClearStep(tutorial.CurStep);
    }

    void ITutorialGate.ClearCurrentStep() => ClearCurStep();

    public void PlayStep()
    {
        if (IsDone || CurTutorial is not { } tutorial)
            return;
        tutorial.PlayStep();
    }

    public TutorialStepType GetCurStep() => CurTutorial?.CurStep ?? TutorialStepType._UnDefined;

    /// <summary>True while what <paramref name="step"/> opens is still locked: that step has not been passed.</summary>
    public bool LockState(int step) => !IsDone && CurTutorial is { } tutorial && (int)tutorial.CurStep < step + 1;

    public void OnClick_ClearCurStep()
    {
        UiSound.Play(UiSound.ButtonClick);
        ClearCurStep();
        if (!IsDone)
            PlayStep();
    }

    // ---- Completion ----

    /// <summary>
    /// Sends the completion of the current tutorial, unless one is still on its way; an answer for a tutorial
    /// already passed moves nothing.
    /// </summary>
    public void Complete(bool startNextStep)
    {
        if (CurTutorial is not { } tutorial || completion is { IsDone: false })
            return;
        this.startNextStep = startNextStep;
        var api = LobbyApi.Tutorial.CompleteApi;
        completion = Service.LobbyApiClient.Instance?.Request(api, MessagePackData.Make(new Complete.Request { TutorialId = tutorial.Type.ToString() }),
            (message, _) => Debug.FilterLog("http", "Error " + api + " " + message));
        SingularManager.Instance.OnTutorialComplete(tutorial.Type);
    }

    /// <summary>The completion's record is stored: the next tutorial becomes current, and starts at once when asked.</summary>
    public void OnCompleteTutorial()
    {
        // A repeated answer for a tutorial already passed moves nothing.
        if (CurTutorial is not { } tutorial || !MyInfo.Instance.Tutorials.ContainsKey(tutorial.Type.ToString()))
            return;
        // The answer arrives inside the request's own routine: the next tutorial may send its completion at once.
        completion = null;
        HideAll();
        SetCurTutorial();
        if (startNextStep)
        {
            startNextStep = false;
            StartStep();
        }
    }

    // ---- Presentation ----

    /// <summary>Lifts <paramref name="tutorialTarget"/> above the overlay where it is drawn and puts the hand on it.</summary>
    public void ShowTutorial(Node tutorialTarget, Node? parent, bool useOverlay, bool handActive, Vector2 handPos, int rotationZ)
    {
        if (ReferenceEquals(target.OrNull(), tutorialTarget))
            return;
        SetCanvas(useOverlay);
        HideTutorial();
        if (_Root == null)
            return;
        target = tutorialTarget;
        targetParent = parent;
        // A control just shown may not be laid out yet: its siblings are placed before their layout stops.
        Engine.System<UISystem>().RefreshLayout();
        var layout = parent.OrNull()?.GetComponent<LayoutGroup>().OrNull();
        if (layout != null && layout.Enabled)
        {
            parentLayouyGroup = layout;
            layout.Enabled = false;
        }
        siblingIdx = tutorialTarget.SiblingIndex;
        liftedPlace = LiftedPlace.Lift(tutorialTarget, _Root);
        if (_Hand != null)
        {
            _Hand.SetParent(tutorialTarget, keepWorldPlace: false);
            var hand = UIRect.Of(_Hand);
            hand.AnchorMin = hand.AnchorMax = new Vector2(0.5f, 0.5f);
            hand.AnchoredPosition = handPos;
            _Hand.LocalRotation = rotationZ == 0 ? Quaternion.Identity : Rotation.Euler(new Vector3(0, 0, rotationZ));
            _Hand.SetActive(handActive);
        }
        _BG.OrNull()?.SetActive(true);
        _UnlockPanel.OrNull()?.Node.SetActive(false);
        if (_BGButton != null)
            _BGButton.Interactable = false;
    }

    public void HideTutorial()
    {
        _BG.OrNull()?.SetActive(false);
        if (_Hand != null && _Root != null)
        {
            _Hand.SetParent(_Root, keepWorldPlace: false);
            UIRect.Of(_Hand).AnchoredPosition = Vector2.Zero;
            _Hand.LocalRotation = Quaternion.Identity;
            _Hand.SetActive(false);
        }
        if (parentLayouyGroup != null)
            parentLayouyGroup.Enabled = true;
        if (target != null && targetParent != null)
        {
            target.SetParent(targetParent, keepWorldPlace: false);
            target.SiblingIndex = siblingIdx;
            liftedPlace.Restore(target);
            siblingIdx = -1;
        }
        parentLayouyGroup = null;
        target = null;
        targetParent = null;
    }

    /// <summary>Shows the unlock panel: the control's picture with a line, which then flies to the control.</summary>
    public void ShowUnLockIcon(string desc, Image? icon, Node? pos, bool useOverlay)
    {
        SetCanvas(useOverlay);
        _BG.OrNull()?.SetActive(false);
        if (_UnlockPanel == null)
            return;
        _UnlockPanel.Node.SetActive(true);
        _UnlockPanel.Show(desc, icon, pos);
    }

    /// <summary>The unlock panel's picture has arrived: its step is passed, and the opened control shows open.</summary>
    public void OnUnlockPanelEnd()
    {
        ClearCurStep();
        PlayStep();
        RefreshLobbyButtons();
    }

    /// <summary>The layer draws over the window either way; a camera canvas follows the interface camera.</summary>
    public void SetCanvas(bool useOverlay)
    {
        if (_Canvas != null)
            _Canvas.Mode = useOverlay ? CanvasMode.Screen : CanvasMode.Camera;
    }

    public void ActiveMessageTutorial(bool value, CodeLocale codeLocale)
    {
        _MessageTutorial.OrNull()?.SetActive(value);
        if (_BGButton != null)
            _BGButton.Interactable = value;
        if (_MessageText != null && codeLocale != CodeLocale.Undefined)
            _MessageText.SetLocale(codeLocale);
        if (messageRoutine is not null)
            StopRoutine(messageRoutine);
        messageRoutine = value && Node.ActiveInHierarchy ? StartRoutine(PlaceMessage()) : null;
    }

    /// <summary>The bubble sits under the hand, kept inside the canvas; it waits a frame for its own size.</summary>
    IEnumerator PlaceMessage()
    {
        Engine.System<UISystem>().RefreshLayout();
        yield return null;
        messageRoutine = null;
        if (_MessageTutorial == null || _Hand == null || _Canvas == null)
            yield break;
        Engine.System<UISystem>().RefreshLayout();
        var bubble = UIRect.Of(_MessageTutorial);
        bubble.ScreenPosition = UIRect.Of(_Hand).ScreenPosition;
        var w = UIRect.Of(_Canvas.Node).Width / 2 - bubble.Width / 2 - _MessageMargin;
        var anchored = bubble.AnchoredPosition;
        bubble.AnchoredPosition = new Vector2(Math.Clamp(anchored.X, -w, w), anchored.Y - _MessageGap);
    }

    public void ActiveMoveTutorial(bool active) => _MoveTutorial.OrNull()?.SetActive(active);

    public void ActiveExpTutorial(bool active) => _ExpTutorial.OrNull()?.SetActive(active);

    /// <summary>Everything of the layer hidden and the lifted control put back.</summary>
    public void HideAll()
    {
        HideTutorial();
        _UnlockPanel.OrNull()?.Hide();
        ActiveMessageTutorial(false, CodeLocale.Undefined);
        ActiveMoveTutorial(false);
        ActiveExpTutorial(false);
    }

    /// <summary>The navigation bar's buttons and the battle page's shortcut icons follow the locks.</summary>
    public void RefreshLobbyButtons()
    {
        Navigation.OrNull()?.RefeshButton();
        ZorGame.Main.OrNull()?.BattleUI.OrNull()?.RefreshButtons();
    }

    public static UINavigationBar? Navigation
    {
        get
        {
            var bar = ZorGame.Main.OrNull()?.HudUI.OrNull()?.UINavi.OrNull();
            return bar != null ? bar : Scenes.Find<UINavigationBar>().OrNull();
        }
    }

    /// <summary>The code text of an opened control's line, with the control's name.</summary>
    public static string UnlockText(string dataKey) => CodeLocaleManager.GetValue(CodeLocale.UI_Tutorial_Desc, dataKey);

    /// <summary>Where a lifted control stood in its own parent, so that it goes back exactly there.</summary>
    readonly record struct LiftedPlace(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 SizeDelta, Vector2 AnchoredPosition)
    {
        /// <summary>Moves <paramref name="node"/> under <paramref name="root"/> at the same place and size on screen.</summary>
        public static LiftedPlace Lift(Node node, Node root)
        {
            var rect = UIRect.Of(node);
            var place = new LiftedPlace(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta, rect.AnchoredPosition);
            Engine.System<UISystem>().RefreshLayout();
            var size = rect.Size;
            var screen = rect.ScreenPosition;
            node.SetParent(root, keepWorldPlace: false);
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = size;
            rect.AnchoredPosition = Vector2.Zero;
            Engine.System<UISystem>().RefreshLayout();
            rect.ScreenPosition = screen;
            return place;
        }

        public void Restore(Node node)
        {
            var rect = UIRect.Of(node);
            rect.AnchorMin = AnchorMin;
            rect.AnchorMax = AnchorMax;
            rect.Pivot = Pivot;
            rect.SizeDelta = SizeDelta;
            rect.AnchoredPosition = AnchoredPosition;
        }
    }
}
#pragma warning restore IDE1006
