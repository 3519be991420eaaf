/*
 * Packages the calls an object makes on its components as small step structs, each pairing one
 * call with the name of the member it invokes. The object builds a step with the arguments its
 * call needs and passes it to a component registry's run method along with the log. A step handles
 * a single component and keeps no result, so what must outlast it goes into the controller, the
 * active registry or the component itself.
 */
using Korvath.Core;
using Stage;

namespace Korvath.Pretend;

public sealed partial class PtdObject
{
    /// <summary>
    /// A component without an owner still gets a description, ending in an empty id.
    /// </summary>
    static string Describe(IComponent component) => $"{component} of ptd object {component.Owner?.ObjectId}";

    readonly struct AwakeStep : IRegistryStep<IComponent>
    {
        public string Name => nameof(IComponent.OnAwakeGame);

        public void Run(IComponent part) => part.OnAwakeGame();
    }

    /// <summary>Initialises a component, then registers it with the scene; one that failed gets no further.</summary>
    readonly struct InitStep(ISceneStarter sceneStarter, IGameController controller, CRegistry<IActiveComponent> activeComps)
        : IRegistryStep<IComponent>
    {
        public string Name => nameof(IComponent.InitComponent);

        public void Run(IComponent part)
        {
            // Initialisation comes first because an exception here skips both registrations below.
            // A component that isn't active is retained by the controller but stays out of
            // activeComps, so it gets neither events nor the loaded step.
            part.InitComponent(sceneStarter, controller);
            controller.RetainComponent(part);
            if (part is IActiveComponent active)
                activeComps.Add(active);
        }
    }

    /// <summary>
    /// OnLoad runs this between restoring the parent and the position, so components must not rely
    /// on the saved position yet.
    /// </summary>
    readonly struct LoadedStep : IRegistryStep<IActiveComponent>
    {
        public string Name => nameof(IComponent.OnLoaded);

        public void Run(IActiveComponent part) => part.OnLoaded();
    }

    readonly struct SavingStep : IRegistryStep<IComponent>
    {
        public string Name => nameof(ISaveableComponent.OnSaving);

        /// <summary>
        /// Components that don't implement ISaveableComponent are passed over silently.
        /// </summary>
        public void Run(IComponent part) => (part as ISaveableComponent)?.OnSaving();
    }

    readonly struct StartStep : IRegistryStep<IComponent>
    {
        public string Name => nameof(IComponent.OnStartGame);

        public void Run(IComponent part) => part.OnStartGame();
    }

    readonly struct ReinitStep : IRegistryStep<IComponent>
    {
        public string Name => nameof(IComponent.Reinit);

        public void Run(IComponent part) => part.Reinit();
    }

    /// <summary>
    /// The step carries dt, so one run gives the same value to each component.
    /// </summary>
    readonly struct UpdateStep(float dt) : IRegistryStep<IUpdateableComponent>
    {
        public string Name => nameof(IUpdateableComponent.UpdateComponent);

        public void Run(IUpdateableComponent part) => part.UpdateComponent(dt);
    }

    /// <summary>Hands an event to a component; with a host to trace to, a component that reacted is named to its debug hook.</summary>
    readonly struct DeliverStep(BaseSenderEv ev, EventScope scope, StageHost? traceHost) : IRegistryStep<IActiveComponent>
    {
        /// <summary>
        /// Built on each read, so the event is formatted only when the name is asked for.
        /// </summary>
        public string Name => $"OnReceiveEvent of {ev}";

        public void Run(IActiveComponent part)
        {
            // The delivery must stay the left operand: with the null test first, untraced events
            // would never reach the component.
            if (part.OnReceiveEvent(ev, scope) && traceHost != null)
                Debugger.LogOn(traceHost, PtdGameController.TraceTag, $"RECEIVED {ev}, by PTDOBJECT = {part}");
        }
    }
}
