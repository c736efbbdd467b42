using LooseEnds.Game;
using LooseEnds.Sdk;

namespace LooseEnds.Workbench;

public sealed partial class GameDriver
{
    /// <summary>Starts the kernel and the game's managers, and nothing else: no loading screen, canvas or level.</summary>
    public GameDriver StartManagers()
    {
        Scenes.Active.Add(KernelRecipe.Build());
        Scenes.Active.Add(Managers.Build());
        return Step(2);
    }
}
