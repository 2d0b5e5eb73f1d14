/*
 * Asks the player to confirm one product and reports true for BUY, or false for CANCEL and the
 * back key. All three go through Close, which destroys the sheet before it answers.
 */
using static Marrowfen.Art.Skin;
using static Marrowfen.Engine.Ui;

namespace Marrowfen.Sandbox;

/// <summary>Where the player confirms or cancels a purchase of the sample store.</summary>
internal static class PurchaseSheet
{
    /// <param name="answer">Told whether the player buys.</param>
    public static void Open(ProductDetails product, Action<bool> answer)
    {
        // Close captures this variable, which is filled only once the dialog and its buttons
        // exist.
        Node? sheet = null;
        var dialog = Dialog("SAMPLE STORE", null,
            Icon(Icons.ShoppingBags, 220),
            Inset(Caption(product.Title, 60), Sentence(product.Description).MaxWidth(720), Title(product.PriceText)).Width(ContentWidth),
            Row(BlueButton("CANCEL", () => Close(false)).Width(370), GreenButton("BUY", () => Close(true)).Width(370)).Spacing(30),
            Note("A sample purchase. No money is charged."));
        sheet = Overlay.Sheet("PurchaseSheet", dialog.Toned(Tone.Teal, Tone.Teal), onBack: () => Close(false));

        void Close(bool buys)
        {
            sheet?.Destroy();
            answer(buys);
        }
    }
}
