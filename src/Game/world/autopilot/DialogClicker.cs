using System.Numerics;
using Laneweave.Platform;
using Laneweave.Platform.Input;
using Laneweave.Platform.UI;
using RiZIR.Config;

/// <summary>
/// Answers the dialogs that stand between a fresh start and the results (privacy consent, terms of
/// service, the vehicle offer, the offer to continue after a crash) by clicking their close or
/// give-up button with the pointer, as a player would: press on one frame, release on the next.
/// </summary>
internal sealed class DialogClicker
{
    public const string OfferClose = "btnClose";
    public const string GiveUp = "btnCancel";

    private Vector2? pressedAt;

    /// <summary>True while a click is under way or a dialog is waiting for one.</summary>
    public bool Click(InputState input)
    {
        if (pressedAt is { } at)
        {
            input.SetPointer(at, false);
            pressedAt = null;
            return true;
        }

        if (Target() is not { } button)
        {
            return false;
        }

        var r = ((RectTransform)button.transform).GetScreenRect();
        var centre = new Vector2(r.x + (r.width / 2f), Screen.height - (r.y + (r.height / 2f)));
        input.SetPointer(centre, true);
        pressedAt = centre;
        return true;
    }

    private static Button? Target()
    {
        if (EngineObject.FindObjectOfType<SdkGDPRConsentDialog>() is { m_BtnClose: { } consent } && consent.isActiveAndEnabled)
        {
            return consent;
        }

        if (EngineObject.FindObjectOfType<TermsOfServiceDialog>() is { m_BtnClose: { } terms } && terms.isActiveAndEnabled)
        {
            return terms;
        }

        foreach (var name in (ReadOnlySpan<string>)[OfferClose, GiveUp])
        {
            if (GameObject.Find(name)?.GetComponent<Button>() is { isActiveAndEnabled: true, interactable: true } button)
            {
                return button;
            }
        }

        return null;
    }
}
