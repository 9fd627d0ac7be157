using System.Collections;
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR.Tools;

namespace RiZIR.SelfAds;

/// <summary>
/// What every self-promotion screen shares: it shows and hides the template's root together with
/// itself, routes each button's click to <see cref="OnClick"/> by the button's object name, and
/// runs one real-time rotation timer while open.
/// </summary>
public abstract class SelfAdsPanel : Behaviour
{
    [NotCloned]
    protected ActionAdState? m_ActionAdState;

    [NotCloned]
    protected GetSelfAd? m_GetSelfAd;

    [NotCloned]
    protected float m_RefreshTime;

    [NotCloned]
    private Coroutine? m_Rotation;

    /// <summary>The panel is on screen.</summary>
    public bool IsShowing => gameObject.activeInHierarchy;

    /// <summary>Root of the screen's template instance (the panel's parent).</summary>
    protected GameObject Root => transform.parent?.gameObject ?? gameObject;

    protected override void Awake()
    {
        // Inactive buttons too: the exit button is hidden at first and shown on demand.
        foreach (var button in GetComponentsInChildren<Button>(includeInactive: true))
        {
            var buttonName = button.gameObject.name;
            button.onClick.AddListener(() => OnClick(buttonName));
        }

        SetUp();
    }

    /// <summary>Looks up the named children; each missing one is logged once.</summary>
    protected abstract void SetUp();

    /// <summary>Reacts to a click on the button of that object name; other names do nothing.</summary>
    protected abstract void OnClick(string buttonName);

    /// <summary>Draws the next entry and shows it; called at once when the timer starts, then every refresh time.</summary>
    protected abstract void Rotate();

    protected void Keep(ActionAdState? callback, GetSelfAd? source, float refreshTime)
    {
        m_ActionAdState = callback;
        m_GetSelfAd = source;
        m_RefreshTime = refreshTime;
    }

    protected void Activate()
    {
        Root.SetActive(true);
        gameObject.SetActive(true);
    }

    protected void Deactivate()
    {
        StopRotation();
        gameObject.SetActive(false);
        Root.SetActive(false);
    }

    protected void StartRotation()
    {
        StopRotation();
        m_Rotation = StartCoroutine(Rotation());
    }

    protected SelfAd? Draw() => m_GetSelfAd?.Invoke();

    protected void Report(Ad.AdState state) => m_ActionAdState?.Invoke(state);

    /// <summary>Reports the click and opens the game's store page; with no game there is nothing to open.</summary>
    protected void OpenStore(SelfAd? entry)
    {
        Report(Ad.AdState.OnAdClick);
        if (entry != null)
        {
            SdkTools.Download(entry.Pacakge);
        }
    }

    protected T? Child<T>(string path, string missingLine)
        where T : Component
    {
        var found = transform.Find(path)?.GetComponent<T>();
        if (found == null)
        {
            Log.Error(missingLine);
        }

        return found;
    }

    private void StopRotation()
    {
        if (m_Rotation != null)
        {
            StopCoroutine(m_Rotation);
            m_Rotation = null;
        }
    }

    private IEnumerator Rotation()
    {
        var wait = new WaitForSecondsRealtime(m_RefreshTime);
        while (true)
        {
            Rotate();
            yield return wait;
        }
    }
}
