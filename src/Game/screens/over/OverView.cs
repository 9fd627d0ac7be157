/*
 * Runs the end-of-run panels as coroutines, each started by the presenter or by a finished
 * advertisement. A crash waits, pauses the run and shows the crash panel; giving up there leads
 * through an interstitial to the summary. A completed run waits, shows its interstitial and
 * reaches the same summary, while a run out of time goes to it directly. The summary depends on
 * the resting places recorded shortly after Start, on the coin total stored by the presenter, and
 * on the next button already being in its final state.
 */
using System.Collections;
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;
using RiZIR;

/// <summary>
/// The results screen: the crash panel with its continue offer, the success and failure headers,
/// and the summary whose rows slide in one after another before the coins count up.
/// </summary>
public sealed class OverView : ViewScript
{
    /// <summary>
    /// These strings are look-up keys for the view's images, texts and buttons. The button ones are
    /// also compared with the pressed object's name, so a control and its constant must be renamed
    /// together.
    /// </summary>
    public const string imgCrashed = "imgCrashed";
    public const string imgBroken = "imgBroken";
    public const string imgOver = "imgOver";
    public const string imgDis = "imgDis";
    public const string imgMiss = "imgMiss";
    public const string imgHighSpeed = "imgHighSpeed";
    public const string imgTotalCoins = "imgTotalCoins";
    public const string imgAward = "imgAward";
    public const string imgComplete = "imgComplete";
    public const string txtMiss = "txtMiss";
    public const string txtScore = "txtScore";
    public const string txtDistance = "txtDistance";
    public const string txtHighSpeed = "txtHighSpeed";
    public const string txtCoins = "txtCoins";
    public const string txtTitle = "txtTitle";
    public const string txtdisc = "txtdisc";
    public const string txtmissc = "txtmissc";
    public const string txthightspeedc = "txthightspeedc";
    public const string txtAwardc = "txtAwardc";

    /// <summary>Under the failure header: how far the run got against its mission ("336 OF 700 M").</summary>
    public const string txtShortfall = "txtShortfall";

    /// <summary>Under the success header: what the win opened.</summary>
    public const string txtUnlocked = "txtUnlocked";
    public const string NextMapUnlocked = "Next map unlocked";
    public const string LastMapDone = "You have beaten the last map";
    public const string btnNext = "btnNext";
    public const string btnLevel = "btnLevel";
    public const string btnMenu = "btnMenu";
    public const string btnRestart = "btnRestart";
    public const string btnRank = "btnRank";
    public const string btnRate = "btnRate";
    public const string btnShare = "btnShare";
    public const string btnFree = "btnFree";
    public const string btnCancel = "btnCancel";
    public const string btnGame1 = "btnGame1";
    public const string btnGame2 = "btnGame2";
    public const string btnGame3 = "btnGame3";

    /// <summary>Real seconds between the crash or the finish and the next panel.</summary>
    public const float PresentationSeconds = 2f;

    /// <summary>Font size the title shrinks from.</summary>
    public const int TitleStartSize = 100;

    /// <summary>
    /// Locked while the rows slide in and released together at the end. The next button is kept out
    /// because its state depends on the outcome: releasing it with these would open it after a
    /// failed run.
    /// </summary>
    public static readonly string[] SummaryButtons = [btnLevel, btnMenu, btnRestart, btnRank, btnRate, btnShare];

    // Resting places of the summary rows, in their parent's units so a resized window keeps them.
    public Vector3 imgDisPos;
    public Vector3 imgMissPos;
    public Vector3 imgHighSpeedPos;
    public Vector3 imgTotalCoinsPos;
    public Vector3 imgAwardPos;
    /// <summary>
    /// Size the title shrinks to, read from the text itself. It stays 0 when there is no title, and
    /// the summary then skips the shrink.
    /// </summary>
    public int txtTitleSize;

    /// <summary>The loading screen of this scene: activating it loads the current map's driving scene.</summary>
    public GameObject? load;

    /// <summary>
    /// Where the coin count ends. UpdateOverInfo sets it, and the summary reads it only after the
    /// last row has been sent off.
    /// </summary>
    public int coinsTemp;

    // Buttons that only tell the presenter they were pressed.
    private static readonly (string Button, ViewEvent Event)[] Sends =
    [
        (btnNext, ViewEvent.Next),
        (btnRestart, ViewEvent.Restart),
        (btnRate, ViewEvent.Rate),
        (btnShare, ViewEvent.Share),
        (btnRank, ViewEvent.Rank),
        (btnLevel, ViewEvent.Achievement),
        (btnFree, ViewEvent.FreeCoins),
        (btnGame1, ViewEvent.Game1),
        (btnGame2, ViewEvent.Game2),
        (btnGame3, ViewEvent.Game3),
    ];

    /// <summary>
    /// Offers the press to the base class, then to the Sends table, and last to the two buttons
    /// handled here. The result is true even for a name that no branch knows.
    /// </summary>
    public override bool HandButton(GameObject btn)
    {
        if (base.HandButton(btn) || SendListed(btn, Sends))
        {
            return true;
        }

        switch (btn.name)
        {
            case btnMenu:
                SDKMgr.Instance.HideBanner();
                SceneNav.ToMenu(GameMgr.Instance?.garageName);
                break;
            case btnCancel:
                btnCancelActive();
                break;
        }

        return true;
    }

    /// <summary>Gives up the crashed run: an interstitial, then the summary.</summary>
    public void btnCancelActive() =>
        SDKMgr.Instance.ShowInterstitial(null, () =>
        {
            // Runs from the advertisement's callback, so the crash panel stays up until then.
            // Title and next button need no change: the presenter set both when it opened the
            // crash panel.
            SetImageState(imgCrashed, false);
            SetImageState(imgOver, true);
            Appear(Img(imgOver)?.gameObject);
            StartSummary();
            RunSounds.Effect("Failed");
        }, true, 1f);

    public void SetTitle(string title) => WriteText(txtTitle, title);

    /// <summary>The crash sequence: the controls go, and two real seconds later the run freezes behind the crash panel.</summary>
    public void StartCrash() => StartCoroutine(Crash());

    /// <summary>The completion sequence: two real seconds of the success header, an interstitial, then the summary.</summary>
    public void StartCompletion() => StartCoroutine(Completion());

    /// <summary>
    /// Set the next button before calling this, because the coroutine notes its state at the start
    /// and writes that back at the end.
    /// </summary>
    public void StartSummary() => StartCoroutine(Summary());

    protected override void MarkFocus(GameObject panel) => FocusScope.Mark(panel, FocusArrows.Move, GetButton(btnNext), GetButton(btnRestart));

    protected override void Awake()
    {
        base.Awake();
        gameObject.AddComponent<OverViewPresenter>();
    }

    protected override void Start() => StartCoroutine(KeepRestingPlaces());

    /// <summary>
    /// Has to finish before the first summary moves the rows; otherwise the rest vectors would
    /// still be zero, and the places recorded afterwards would be the shifted ones.
    /// </summary>
    private IEnumerator KeepRestingPlaces()
    {
        // One frame's delay lets other scripts finish their own Start before the positions are
        // read.
        yield return null;
        imgDisPos = RestOf(imgDis);
        imgMissPos = RestOf(imgMiss);
        imgHighSpeedPos = RestOf(imgHighSpeed);
        imgTotalCoinsPos = RestOf(imgTotalCoins);
        imgAwardPos = RestOf(imgAward);
        txtTitleSize = TextDict.GetValueOrDefault(txtTitle)?.fontSize ?? 0;
    }

    private IEnumerator Crash()
    {
        GameViewPresenter.Instance?.HidePanel();
        SetImageState(imgCrashed, false);
        // Real time, so the wait has the same length whatever Time.timeScale is.
        yield return new WaitForSecondsRealtime(PresentationSeconds);
        // False stops the run and true resumes it, as the presenter does when the run continues.
        // Stopping only after the wait lets the crash play out first.
        GameMgr.Instance?.GamePause(false);
        SetImageState(imgCrashed, true);
    }

    private IEnumerator Completion()
    {
        yield return new WaitForSecondsRealtime(PresentationSeconds);
        SDKMgr.Instance.ShowInterstitial(null, () =>
        {
            SetImageState(imgComplete, false);
            SetImageState(imgCrashed, false);
            SetImageState(imgOver, true);
            Appear(Img(imgOver)?.gameObject);
            SetImageState(imgBroken, false);
            SetTitle("COMPLETE");
            // Must come before StartSummary, which preserves this state. It is also opened after
            // the last map, where the presenter's NextMap leads to the menu instead.
            SetButtonInteractable(btnNext, true);
            StartSummary();
            RunSounds.Effect("Success");
        }, true, 1f);
    }

    /// <summary>
    /// Timeline in seconds: rows leave at 0.2, 0.4, 0.6, 0.8 and 1.0, each sliding for 0.3, so
    /// neighbours overlap by 0.1. Coins count from 1.2 to 1.7, and then the buttons open.
    /// </summary>
    private IEnumerator Summary()
    {
        var width = (float)Screen.width;
        Offscreen(imgDis, imgDisPos, width);
        Offscreen(imgMiss, imgMissPos, -width);
        Offscreen(imgHighSpeed, imgHighSpeedPos, width);
        Offscreen(imgAward, imgAwardPos, -width);
        Offscreen(imgTotalCoins, imgTotalCoinsPos, width);
        var nextInteractable = GetButton(btnNext)?.interactable ?? false;
        foreach (var key in SummaryButtons)
        {
            SetButtonInteractable(key, false);
        }

        var animator = UIAnimation.Instance;
        if (Txt(txtTitle) is { } title && txtTitleSize > 0)
        {
            animator?.TransFontSize(title, TitleStartSize, txtTitleSize, 0.5f, 0f);
        }

        foreach (var (key, rest) in new[] { (imgDis, imgDisPos), (imgMiss, imgMissPos), (imgHighSpeed, imgHighSpeedPos), (imgAward, imgAwardPos), (imgTotalCoins, imgTotalCoinsPos) })
        {
            yield return new WaitForSeconds(0.2f);
            // A missing row is skipped but its 0.2 second wait is still spent, so the others keep
            // their rhythm.
            if (Img(key)?.rectTransform is { } row)
            {
                // The target is converted to world space only now, so it follows the parent's
                // transform at the moment this row leaves.
                animator?.TransfromPosition(row, row.position, ToWorld(row, rest), 0.3f, 0f);
            }
        }

        yield return new WaitForSeconds(0.2f);
        if (Txt(txtCoins) is { } coins)
        {
            animator?.TransFontNum(coins, 0f, coinsTemp, 0.5f, 0f);
        }

        // As long as the coin count above; change both together, or the buttons open before or
        // after the figure settles.
        yield return new WaitForSeconds(0.5f);
        foreach (var key in SummaryButtons)
        {
            SetButtonInteractable(key, true);
        }

        SetButtonInteractable(btnNext, nextInteractable);
    }

    private Vector3 RestOf(string key) => ImgDict.GetValueOrDefault(key)?.transform.localPosition ?? Vector3.Zero;

    /// <summary>
    /// Puts a row dx to the side of its rest. With a width of 1280, a row resting at world x 300
    /// starts at 1580, or at -980 when dx is negative.
    /// </summary>
    private void Offscreen(string key, Vector3 rest, float dx)
    {
        if (Img(key)?.rectTransform is { } row)
        {
            row.position = ToWorld(row, rest) + new Vector3(dx, 0f, 0f);
        }
    }

    /// <summary>
    /// Without a parent, local and world positions are the same, so the value passes through
    /// unchanged.
    /// </summary>
    private static Vector3 ToWorld(Transform control, Vector3 local) =>
        control.parent is { } parent ? parent.TransformPoint(local) : local;
}
