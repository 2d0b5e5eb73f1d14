/*
 * Carries the price and purchase requests of buttons to the host's store. Price requests made
 * before a store is bound wait in a queue that the Delegate setter empties; purchases are not
 * queued and do nothing without a store.
 */
namespace PVKGameEvent;

/// <summary>The host's store.</summary>
public interface IGameEventIAPManager
{
    void UpdateLocalizationPrice(Text priceText, string purchaseID);

    void PurchaseIAP(string purchaseID, Action onPurchaseSucceeded);
}

/// <summary>The base of a host's store adapter.</summary>
public class GEIAP_Adapter : Component
{
    public virtual IGameEventIAPManager? InitDelegate() => null;
}

/// <summary>Holds the host's store. Buttons that ask for their price before it is bound get it when it is.</summary>
public static class GameEventIAPManager
{
    private static readonly Queue<GameEventIAPButton> WaitingButtons = [];

    public static IGameEventIAPManager? Delegate
    {
        get;
        set
        {
            field = value;
            // The field is set before this loop, so each waiting button reaches the store instead
            // of being queued again. Binding null leaves the queue untouched.
            while (value != null && WaitingButtons.TryDequeue(out var button))
                UpdateLocalizationPrice(button);
        }
    }

    public static GEIAP_Adapter? InitWithAdapter(GEIAP_Adapter? adapter, Node atTransform, bool isRunTime)
    {
        adapter = AdapterSetup.Resolve(adapter, atTransform, isRunTime, "GEIAP_PavokiLibsAdapter", "GEIAP_QerdoLibsAdapter");
        if (adapter != null)
            Delegate = adapter.InitDelegate();
        return adapter;
    }

    public static void UpdateLocalizationPrice(GameEventIAPButton button)
    {
        // The button asks only once by itself, so this queue is what gets an early request
        // answered.
        if (Delegate == null)
            WaitingButtons.Enqueue(button);
        else if (button.PriceText != null)
            Delegate.UpdateLocalizationPrice(button.PriceText, button.Id);
    }

    public static void PurchaseIAP(GameEventIAPButton button) => Delegate?.PurchaseIAP(button.Id, button.CallBackPurchaseSucceeded);
}
