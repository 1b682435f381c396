namespace Quorvandel.Game;

/// <summary>The clover widget's turns in home's queues: the flight of a level's clovers and the payment of a waiting quest.</summary>
public static class CollectBoxSteps
{
    /// <summary>
    /// The clovers a won level gave fly into the widget, which pays what they complete before it
    /// reports the landing. Without a widget to fly to, the flight counts as landed at once.
    /// </summary>
    public static void Fly(int clovers, Action landed)
    {
        if (CollectBoxController.OnStartEffProgress is not { } fly)
        {
            landed();
            return;
        }
        CollectBoxController.OnComplete += landed;
        fly(clovers);
    }

    /// <summary>A quest paid for already waits: the widget pays it, and every one after, before the queue goes on.</summary>
    public static void QueueGift(Action<Action> add, Action next)
    {
        if (!CollectBoxHelper.IsHaveGift()) return;
        add(() =>
        {
            // Paid meanwhile, or no widget to pay it: nothing holds the queue here.
            if (HomeController.Current?.CollectBox is not { } box || !CollectBoxHelper.IsHaveGift())
            {
                next();
                return;
            }
            CollectBoxController.OnComplete += next;
            box.OnReceiveReward();
        });
    }
}
