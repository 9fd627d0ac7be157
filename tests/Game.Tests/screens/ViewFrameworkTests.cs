/*
 * Exercises the base classes of the screens through a small view and presenter pair: registering
 * controls by name, turning clicks into events, logging missing or duplicate controls, and
 * tracking the current presenter. Build fills a panel under an inactive holder and activates it
 * last, so the view wakes with its controls in place. TestView adds its own presenter while
 * waking, which is how a built view gets one.
 */
using Laneweave.Platform;
using Laneweave.Platform.UI;

public sealed class ViewFrameworkTests : IDisposable
{
    private readonly GameSandbox sandbox = new();

    public void Dispose() => sandbox.Dispose();

    [Fact]
    public void ControlsAreRegisteredByPrefixInactiveOnesIncludedAndUnprefixedButtonsNeverDispatch()
    {
        var view = Build(panel =>
        {
            Button(panel, "btnPlay");
            // An inactive button must still be registered, so it is expected in the list below.
            Button(panel, "btnHidden").gameObject.SetActive(false);
            Button(panel, "PlayButton");
            Image(panel, "imgIcon");
            Text(panel, "txtTitle");
            Text(panel, "Caption");
        });
        var sent = new List<ViewEvent>();
        view.OnSendMessage += (ve, _) => sent.Add(ve);

        // Sorted first, because a dictionary promises no order for its keys.
        Assert.Equal(["btnHidden", "btnPlay"], view.Buttons.Order());
        Assert.Equal(["imgIcon"], view.Images);
        Assert.Equal(["txtTitle"], view.Texts);

        // Invoking onClick directly needs no pointer or layout. TestView sends Next for btnPlay
        // alone, so two clicks leave one event.
        Find(view, "PlayButton").GetComponent<Button>()!.onClick.Invoke();
        Find(view, "btnPlay").GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal([ViewEvent.Next], sent);
    }

    [Fact]
    public void ADuplicateNameIsReportedWithItsMessage()
    {
        Build(panel =>
        {
            Button(panel, "btnPlay");
            Button(panel, "btnPlay");
            Text(panel, "txtTitle");
            Text(panel, "txtTitle");
            Image(panel, "imgIcon");
            Image(panel, "imgIcon");
        });

        // Messages are compared whole, leading space included; only the text message carries the
        // control's name.
        Assert.Contains(" Button has key", sandbox.Logs.Errors);
        Assert.Contains(" TextDict has key:txtTitle", sandbox.Logs.Errors);
        Assert.Contains(" ImgDict has key", sandbox.Logs.Errors);
    }

    [Fact]
    public void ShowingAShownPanelOrHidingAHiddenOneChangesNothing()
    {
        var view = Build(panel => Button(panel, "btnPlay"));

        view.ShowPanel();
        view.ShowPanel();
        Assert.True(view.IsShown);
        view.HidePanel();
        view.HidePanel();
        Assert.False(view.IsShown);
    }

    [Fact]
    public void AMissingControlIsLoggedOnceAndTheOperationGoesOn()
    {
        var holder = new GameObject("Info", typeof(RectTransform));
        holder.SetActive(false);
        var view = holder.AddComponent<GameInfoView>();
        // The layer has no children, so the labels that the view wants to write cannot be found.
        view.ViewObject = Ui.Layer(holder.transform, "Empty");
        holder.SetActive(true);

        view.UpdateInfo(50f, 2, 100f);
        // The values differ from the first call, so the view has something new to write and meets
        // the missing label again.
        view.UpdateInfo(60f, 3, 120f);
        view.HighSpeedOnce = 3f;
        view.HighSpeedOnce = 4f;

        // Two updates and two assignments leave one error per missing name, and none of them
        // throws.
        Assert.Single(sandbox.Logs.Errors, e => e.Contains("\"txtCurrentSpeed\"", StringComparison.Ordinal));
        Assert.Single(sandbox.Logs.Errors, e => e.Contains("\"txtHighSpeed\"", StringComparison.Ordinal));
    }

    [Fact]
    public void PresenterInstanceFollowsTheNewestSceneAndIsClearedWithItsOwn()
    {
        var first = Build(panel => Button(panel, "btnPlay"));
        Assert.Same(first.GetComponent<TestPresenter>(), TestPresenter.Instance);

        var second = Build(panel => Button(panel, "btnPlay"));
        Assert.Same(second.GetComponent<TestPresenter>(), TestPresenter.Instance);

        // The first view is still alive, yet Instance becomes null rather than falling back to its
        // presenter. The step lets the destruction take effect before the check.
        EngineObject.Destroy(second.gameObject);
        sandbox.Runner.Step();
        Assert.Null(TestPresenter.Instance);
    }

    /// <summary>
    /// The panel is filled and assigned to ViewObject while the holder is inactive. Activating it
    /// earlier would wake the view without its controls.
    /// </summary>
    private static TestView Build(Action<Transform> fill)
    {
        var holder = new GameObject("View", typeof(RectTransform));
        holder.SetActive(false);
        var panel = Ui.Layer(holder.transform, "Panel");
        fill(panel.transform);
        var view = holder.AddComponent<TestView>();
        view.ViewObject = panel;
        holder.SetActive(true);
        return view;
    }

    /// <summary>
    /// Searches inactive objects too, and First throws on an unknown name, so a misspelt control
    /// fails the test at once.
    /// </summary>
    private static GameObject Find(Component view, string name) =>
        view.GetComponentsInChildren<Transform>(true).First(t => t.gameObject.name == name).gameObject;

    /// <summary>
    /// The object carries an Image as well, but its btn name keeps it out of the registered images.
    /// </summary>
    private static Button Button(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Image), typeof(Button));
        go.transform.SetParent(parent, false);
        return go.GetComponent<Button>()!;
    }

    private static void Image(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Image));
        go.transform.SetParent(parent, false);
    }

    private static void Text(Transform parent, string name)
    {
        var go = new GameObject(name, typeof(RectTransform), typeof(Text));
        go.transform.SetParent(parent, false);
    }

    /// <summary>
    /// Makes the keys of the inherited control dictionaries readable to the tests.
    /// </summary>
    internal sealed class TestView : ViewScript
    {
        public IEnumerable<string> Buttons => ButtonDict.Keys;

        public IEnumerable<string> Images => ImgDict.Keys;

        public IEnumerable<string> Texts => TextDict.Keys;

        /// <summary>
        /// The base class gets the click first, and true from it ends the handling. Otherwise
        /// btnPlay sends Next, and other buttons count as handled without sending anything.
        /// </summary>
        public override bool HandButton(GameObject btn)
        {
            if (base.HandButton(btn))
            {
                return true;
            }

            if (btn.name == "btnPlay")
            {
                Send(ViewEvent.Next);
            }

            return true;
        }

        protected override void Awake()
        {
            base.Awake();
            // Added after the base class has woken, so the presenter joins a view that has
            // finished its own setup.
            gameObject.AddComponent<TestPresenter>();
        }
    }

    /// <summary>
    /// An empty subclass is enough: closing the generic base over these two types gives the tests
    /// an Instance of their own, apart from those of the game's presenters.
    /// </summary>
    internal sealed class TestPresenter : ViewPresenterScript<TestPresenter, TestView>
    {
    }
}
