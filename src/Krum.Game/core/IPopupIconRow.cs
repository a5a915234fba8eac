namespace Krum.Core;

/// <summary>
/// The row of popup icons under the top bar, as the other parts of the game meet it: each part hands
/// the row the template of its icon, and asks for a copy when the icon is due.
/// </summary>
public interface IPopupIconRow
{
    /// <summary>The template of one kind of icon: builds the icon under the given parent and returns it.</summary>
    void SetTemplate(PopupIcon kind, Func<SceneObject, SceneObject> template);

    /// <summary>Creates a copy of that kind's template in the row (null while the kind has no template).</summary>
    SceneObject? InstantiateIconPopup(PopupIcon popupChoise);

    /// <summary>The first level of the commissions improvement: an offer comes at once.</summary>
    void OfferFirstCommission();
}
