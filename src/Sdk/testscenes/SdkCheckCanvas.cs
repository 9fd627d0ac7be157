/*
 * Builds the check scene's screen in code, laid out for 1280 by 720. Build puts the panel
 * component on the canvas root, gives it the status text that its Report writes to, then spreads
 * the sections out as a row of cards. Card binds its buttons to that same panel, so a press goes
 * through the panel's Run, which catches exceptions.
 */
using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.UI;

namespace RiZIR.TestScenes;

/// <summary>
/// The check scene's canvas: the title, the status line and one card per section with a column of
/// buttons. The cards stop above the self-promotion banner's height at the bottom, so no banner hides a button.
/// </summary>
internal static class SdkCheckCanvas
{
    public const string Title = "RiZIR SDK check";
    public const string ReadyText = "Ready: press a button to start an SDK feature";

    /// <summary>
    /// Leaves a 28 unit gap between cards; three cards span 1172 of the 1280 units, a fourth would
    /// run off both sides.
    /// </summary>
    private const float ColumnPitch = 400f;
    private const float CardWidth = 372f;
    private const float CardTop = 158f;
    private const float HeaderHeight = 50f;
    private const float ButtonWidth = 332f;
    private const float ButtonHeight = 40f;
    private const float ButtonGap = 8f;
    private const float CardPadding = 16f;

    private static readonly Color CardColor = new(0.12f, 0.15f, 0.2f, 1f);
    private static readonly Color StatusColor = new(0.06f, 0.08f, 0.11f, 1f);

    public static SdkCheckPanel Build(IReadOnlyList<SdkCheckSection> sections)
    {
        var root = UiBuild.Canvas("SdkCheckCanvas", new Vector2(1280f, 720f), 0);
        var panel = root.AddComponent<SdkCheckPanel>();

        UiBuild.Text(UiBuild.Top("TxtTitle", root.transform, y: 24f, width: 1200f, height: 56f), Title, fontSize: 40, UiBuild.TextColor, bold: true);
        var bar = UiBuild.Top("ImgStatus", root.transform, y: 92f, width: 1000f, height: 46f);
        UiBuild.Rounded(bar, StatusColor, radius: 14);
        var statusText = UiBuild.Fill("TxtStatus", bar);
        statusText.offsetMin = new Vector2(16f, 0f);
        statusText.offsetMax = new Vector2(-16f, 0f);
        panel.status = UiBuild.Text(statusText, ReadyText, fontSize: 22, UiBuild.MutedTextColor);

        for (var i = 0; i < sections.Count; i++)
        {
            // Centres the row on x = 0: three sections give -400, 0 and 400, two give -200 and
            // 200.
            var x = (i - ((sections.Count - 1) / 2f)) * ColumnPitch;
            Card(root.transform, sections[i], x, panel);
        }

        return panel;
    }

    private static void Card(Transform parent, SdkCheckSection section, float x, SdkCheckPanel panel)
    {
        var count = section.Features.Count;
        // There is one gap fewer than buttons: five features give 50 + 200 + 32 + 16 = 298.
        var height = HeaderHeight + (count * ButtonHeight) + ((count - 1) * ButtonGap) + CardPadding;
        var card = UiBuild.Rect("Img" + section.Title.Replace(" ", "", StringComparison.Ordinal), parent,
            new Vector2(0.5f, 1f), position: new(x, -CardTop), size: new(CardWidth, height));
        // With the pivot on the top edge, cards of different heights line up at CardTop and grow
        // downwards.
        card.pivot = new Vector2(0.5f, 1f);
        UiBuild.Rounded(card, CardColor, radius: 18);
        UiBuild.Text(UiBuild.Top("TxtHeader", card, y: 10f, width: ButtonWidth, height: HeaderHeight - 14f), section.Title.ToUpperInvariant(), fontSize: 20,
            Lighter(section.ButtonColor), TextAnchor.MiddleLeft, bold: true);

        for (var i = 0; i < count; i++)
        {
            var feature = section.Features[i];
            // The button's centre, measured down from the card's top: 70 for the first, 118 for
            // the second.
            var y = HeaderHeight + (i * (ButtonHeight + ButtonGap)) + (ButtonHeight / 2f);
            var button = UiBuild.Button("btn" + feature.Key, card, new Vector2(0.5f, 1f), position: new(0f, -y),
                size: new(ButtonWidth, ButtonHeight), feature.Caption, section.ButtonColor, fontSize: 21);
            // The lambda captures this pass's own feature; capturing i instead would read its
            // final value, past the list's end.
            button.onClick.AddListener(() => panel.Run(feature));
        }
    }

    private static Color Lighter(Color c) => new(MathF.Min(1f, c.r + 0.25f), MathF.Min(1f, c.g + 0.25f), MathF.Min(1f, c.b + 0.25f), c.a);
}
