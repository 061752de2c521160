using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// An on-screen panel, opened and closed by the <see cref="UIManager"/> as states change unless it takes full
/// control itself. The panel object is the screen's first child unless <see cref="GetScreenFromChild"/> is off.
/// Derived screens that override Awake must call the base.
/// </summary>
public class UIScreen : Component, IUIScreen
{
    bool shouldOpenWithState;
    bool getScreenFromChild = true;
    GameObject screen = null!; // taken from the first child at Awake, or given here when GetScreenFromChild is off
    GameStateID[] statesToOpenWith = [];
    GameObject[] elementsToHideOnOpen = [];
    GameObject[] elementsToShowOnHide = [];
    HashSet<GameStateID> statesMap = new();

    /// <summary>The screen ignores the manager's state-driven opening and closing.</summary>
    public bool fullStateControll { get; init; }

    /// <summary>Open when one of <see cref="StatesToOpenWith"/> is entered.</summary>
    public bool ShouldOpenWithState { get => shouldOpenWithState; init => shouldOpenWithState = value; }

    /// <summary>Take the panel object from the first child instead of <see cref="Screen"/>.</summary>
    public bool GetScreenFromChild { get => getScreenFromChild; init => getScreenFromChild = value; }

    /// <summary>The panel object that is shown or hidden.</summary>
    public GameObject Screen { get => screen; init => screen = value; }

    /// <summary>States that open this screen.</summary>
    public GameStateID[] StatesToOpenWith { get => statesToOpenWith; init => statesToOpenWith = value ?? []; }

    /// <summary>Objects switched off when the screen opens.</summary>
    public GameObject[] ElementsToHideOnOpen { get => elementsToHideOnOpen; init => elementsToHideOnOpen = value ?? []; }

    /// <summary>Objects switched on when the screen closes.</summary>
    public GameObject[] ElementsToShowOnHide { get => elementsToShowOnHide; init => elementsToShowOnHide = value ?? []; }

    /// <summary>Takes the panel object and the set of opening states.</summary>
    protected override void Awake()
    {
        if (getScreenFromChild)
        {
            if (Transform.ChildCount == 0)
                throw new InvalidOperationException($"Screen '{Name}' takes its panel from its first child but has no child.");
            screen = Transform.GetChild(0).GameObject;
        }
        statesMap = new HashSet<GameStateID>(statesToOpenWith);
    }

    /// <summary>Switches off the elements to hide, then shows the panel.</summary>
    public virtual void Open()
    {
        foreach (var element in elementsToHideOnOpen) element.SetActive(false);
        screen.SetActive(true);
    }

    /// <summary>Switches on the elements to show, then hides the panel.</summary>
    public virtual void Close()
    {
        foreach (var element in elementsToShowOnHide) element.SetActive(true);
        screen.SetActive(false);
    }

    /// <summary>Wires the screen's own controls; called once by the manager at start.</summary>
    public virtual void Subscribe() { }

    /// <summary>Opens the screen when it follows the states and <paramref name="id"/> is one of its opening states.</summary>
    public void TryOpenWithState(GameStateID id)
    {
        if (fullStateControll) return;
        if (shouldOpenWithState && statesMap.Contains(id)) Open();
    }
}
