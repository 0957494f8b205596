/*
 * Sets the coin and energy refresh flags on the UI context at initialisation.
 */
namespace Pandrel.Game;

public sealed class InitUISystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        Log.Info("InitUISystem======= Initialize");
        contexts.ui.ReplaceRefreshCoin(true);
        contexts.ui.ReplaceRefreshEnergy(true);
    }
}
