/*
 * Builds the object trees behind the consent and terms dialogs, in code rather than from stored
 * assets. Both builders take the same path: Frame makes the canvas and an unsized panel, Heading
 * places the title and body, and a running y, measured downwards from the panel's top, places each
 * further element and then grows by its height and gap. Along the way the builder attaches the
 * dialog component and fills the fields it works with at run time. Finish comes last, because only
 * the final y tells how tall the panel must be. The class keeps no state; y and width carry the
 * layout from step to step.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.Config;

/// <summary>
/// The consent and terms dialog templates, in a landscape and a portrait layout: a dim backdrop, a
/// rounded panel with a bold title, a short explanation, the links, and clear buttons. Elements are
/// stacked from the top of the panel and the panel is sized to fit them.
/// </summary>
internal static class ConsentDialogTemplates
{
    public const int SortingOrder = 29000;
    public const string ConsentTitle = "Your privacy choices";
    public const string ConsentBody =
        "We show ads to keep this game free. With personalised ads, our advertising partners may use data from this device "
        + "to show ads that match your interests. Without them you still see ads, only less relevant ones.";

    public const string PoliciesLabel = "Privacy policies";
    public const string PersonalisedLabel = "Personalised ads";
    public const string NonPersonalisedLabel = "Non-personalised ads";
    public const string ConfirmCaption = "Confirm";
    public const string TermsTitle = "Before you play";
    public const string TermsBody = "Please read our Terms of Service and Privacy Policy. Tap Accept to agree to them and continue.";
    public const string AcceptCaption = "Accept";

    private const float Pad = 40f;
    private const float Gap = 18f;

    /// <summary>
    /// Fills the fields that SdkGDPRConsentDialog.Open and Close use; Open logs an error for a
    /// missing switch, link area or close button. The root takes its name from the same constant by
    /// which Show picks the layout.
    /// </summary>
    public static GameObject BuildConsent(bool portrait)
    {
        var (root, panel, width) = Frame(portrait ? SdkGDPRConsentDialog.PortraitTemplate : SdkGDPRConsentDialog.LandscapeTemplate, portrait);
        var dialog = root.AddComponent<SdkGDPRConsentDialog>();
        var y = Heading(panel, width, ConsentTitle, ConsentBody, portrait ? 150f : 104f);

        UiBuild.Text(UiBuild.Top("TxtPolicies", panel, y, width, height: 28f), PoliciesLabel, fontSize: 20, UiBuild.TextColor, TextAnchor.MiddleLeft, bold: true);
        y += 28f + 6f;
        // Reserves three rows of 40, matching the step with which Open places its links (0, -40,
        // -80). To make room for more rows, change the count here and in the advance of y below
        // together.
        var policies = UiBuild.Top("PrivacyPolicies", panel, y, width, height: 3 * SdkGDPRConsentDialog.LinkItemHeight);
        dialog.m_PrivacyPolicies = policies;
        var item = Link("LinkItem", policies, 0f, width);
        // The row is only a pattern: Open clones it once per address and activates the clone, so
        // the pattern itself must stay inactive or an empty row would show.
        item.gameObject.SetActive(false);
        dialog.m_LinkItemTemplate = item;
        y += (3 * SdkGDPRConsentDialog.LinkItemHeight) + Gap;

        // The cap matters only in landscape: the inner width of 740 becomes 600, while portrait
        // keeps its 560.
        var toggleWidth = Math.Min(width, 600f);
        dialog.m_SlidingToggle = Toggle(UiBuild.Top("SlidingToggle", panel, y, width: toggleWidth, height: 64f));
        y += 64f + Gap + 8f;

        dialog.m_BtnClose = CloseButton(panel, y, ConfirmCaption);
        dialog.m_BtnClose.onClick.AddListener(dialog.Close);
        // Esc is no answer to a privacy question: only the player's own choice closes it.
        ModalLayer.Mark(root, [], [dialog.m_BtnClose]);
        // Landscape reaches y = 476 here, so the panel is 476 + 64 + 40 = 580 high; portrait, with
        // its taller body, reaches 522 and gets 626.
        Finish(panel, width, y + 64f + Pad);
        return root;
    }

    public static GameObject BuildTerms(bool portrait)
    {
        var (root, panel, width) = Frame(portrait ? TermsOfServiceDialog.PortraitTemplate : TermsOfServiceDialog.LandscapeTemplate, portrait);
        var dialog = root.AddComponent<TermsOfServiceDialog>();
        var y = Heading(panel, width, TermsTitle, TermsBody, portrait ? 84f : 56f);

        dialog.m_TermsOfService = Link("TermsOfService", panel, y, width);
        y += SdkGDPRConsentDialog.LinkItemHeight;
        dialog.m_PrivacyPolicy = Link("PrivacyPolicy", panel, y, width);
        y += SdkGDPRConsentDialog.LinkItemHeight + Gap + 8f;

        dialog.m_BtnClose = CloseButton(panel, y, AcceptCaption);
        dialog.m_BtnClose.onClick.AddListener(dialog.Close);
        ModalLayer.Mark(root, [], [dialog.m_BtnClose]);
        // Gives a height of 376 in landscape and 404 in portrait; the 64 is the button's height
        // and must follow any change in CloseButton.
        Finish(panel, width, y + 64f + Pad);
        return root;
    }

    /// <summary>
    /// Width is the room between the side paddings, 820 - 80 = 740 in landscape and 640 - 80 = 560
    /// in portrait. The panel's height of 100 is provisional until Finish replaces it.
    /// </summary>
    private static (GameObject Root, RectTransform Panel, float Width) Frame(string name, bool portrait)
    {
        var root = UiBuild.Canvas(name, portrait ? new Vector2(720f, 1280f) : new Vector2(1280f, 720f), SortingOrder);
        UiBuild.Backdrop(root.transform, 0.7f);
        var panelWidth = portrait ? 640f : 820f;
        var panel = UiBuild.Rect("ImgPanel", root.transform, new Vector2(0.5f, 0.5f), position: Vector2.Zero, size: new(panelWidth, 100f));
        return (root, panel, panelWidth - (2 * Pad));
    }

    /// <summary>
    /// Returns the y for the next element: 34 + 58 + bodyHeight + 18, so a body of 104 gives 214.
    /// The body height is set by the caller, not measured, so longer text needs a larger value.
    /// </summary>
    private static float Heading(RectTransform panel, float width, string title, string body, float bodyHeight)
    {
        var y = Pad - 6f;
        UiBuild.Text(UiBuild.Top("TxtTitle", panel, y, width, height: 48f), title, fontSize: 32, UiBuild.TextColor, TextAnchor.MiddleLeft, bold: true);
        y += 48f + 10f;
        var text = UiBuild.Text(UiBuild.Top("TxtBody", panel, y, width, height: bodyHeight), body, fontSize: 20, UiBuild.MutedTextColor, TextAnchor.UpperLeft);
        text.lineSpacing = 1.15f;
        return y + bodyHeight + Gap;
    }

    private static LinkItem Link(string name, RectTransform parent, float y, float width)
    {
        var rt = UiBuild.Top(name, parent, y, width, height: SdkGDPRConsentDialog.LinkItemHeight);
        // Invisible, but it catches taps over the full row, not just on the letters.
        var hit = UiBuild.Image(rt, Color.clear, raycastTarget: true);
        var link = rt.gameObject.AddComponent<LinkItem>();
        // Starts empty; LinkItem.Init supplies the text and the address.
        link.label = UiBuild.Text(UiBuild.Fill("Text", rt), "", fontSize: 19, UiBuild.LinkColor, TextAnchor.MiddleLeft);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.onClick.AddListener(link.Open);
        return link;
    }

    private static SlidingToggle Toggle(RectTransform rt)
    {
        // The caller must give a rect with a fixed size, since the handle's sprite is computed
        // from sizeDelta.
        var size = rt.sizeDelta;
        UiBuild.Rounded(rt, new Color(0.2f, 0.23f, 0.29f, 1f), radius: 32);
        var toggle = rt.gameObject.AddComponent<SlidingToggle>();

        var handle = UiBuild.Fill("Handle", rt);
        handle.offsetMin = new Vector2(5f, 5f);
        handle.offsetMax = new Vector2(-5f, -5f);
        // Sized for half the track less a margin of 5 on each side: a 600 by 64 track gives 290 by
        // 54, and the radius of 27 is half that height, which makes the ends round.
        UiBuild.Image(handle, UiBuild.SelectedColor, SdkSprites.RoundedRect((int)(size.X / 2f) - 10, (int)size.Y - 10, 27));
        toggle.handle = handle;

        toggle.onLabel = Half("BtnOn", rt, 0f, PersonalisedLabel, toggle.SetOn);
        toggle.offLabel = Half("BtnOff", rt, 0.5f, NonPersonalisedLabel, toggle.SetOff);
        return toggle;
    }

    /// <summary>
    /// Covers half of the track, starting at the fraction given by from: 0 spans 0 to 0.5, and 0.5
    /// spans 0.5 to 1. Each half sets its own value, so tapping the side already chosen does not
    /// flip the switch.
    /// </summary>
    private static Text Half(string name, RectTransform parent, float from, string caption, Action pick)
    {
        var rt = UiBuild.Fill(name, parent);
        rt.SetAnchors(new Vector2(from, 0f), new Vector2(from + 0.5f, 1f));
        var hit = UiBuild.Image(rt, Color.clear, raycastTarget: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        button.onClick.AddListener(pick);
        return UiBuild.Text(UiBuild.Fill("Text", rt), caption, fontSize: 19, UiBuild.TextColor, bold: true);
    }

    /// <summary>
    /// The top pivot makes y the button's upper edge, as for the stacked elements; with a centred
    /// pivot it would sit 32 higher, over the element above.
    /// </summary>
    private static Button CloseButton(RectTransform panel, float y, string caption)
    {
        var button = UiBuild.Button("BtnClose", panel, new Vector2(0.5f, 1f), position: new(0f, -y), size: new(320f, 64f), caption, UiBuild.AccentColor, fontSize: 24);
        ((RectTransform)button.transform).pivot = new Vector2(0.5f, 1f);
        return button;
    }

    /// <summary>
    /// Adds back the side padding that Frame took off, so width must be the value Frame returned.
    /// </summary>
    private static void Finish(RectTransform panel, float width, float height)
    {
        panel.sizeDelta = new Vector2(width + (2 * Pad), height);
        UiBuild.Rounded(panel, UiBuild.PanelColor, radius: 26);
    }
}
