/*
 * Merges the keyboard and the touch sticks into one input and writes it over the whole
 * PlayerInput. A deflected stick overrides the keys, and the last such stick wins, whereas a lift
 * from any source counts.
 */
using Game.UI;

namespace Game;

/// <summary>Any stick that is deflected steers the hero, and any that is lifted uses the equipment.</summary>
[InGroup<PlayerInputSystemGroup>, Requires<PlayerInput>]
public sealed class PlayerControllerUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var gathered = new PlayerInput
        {
            input = KeyboardStick.Deflection(host.input),
            useEquipment = KeyboardStick.WasLifted(host.input),
        };

        foreach (var entity in Query<PlayerController>())
        {
            var stick = world.Get<PlayerController>(entity);
            if (stick.input.LengthSquared() > 0)
                gathered.input = stick.input;
            gathered.useEquipment |= stick.useEquipment;
            // Cleared once read, so that one lift gives one use.
            stick.useEquipment = false;
        }

        Query<PlayerInput>().ForEach(gathered, static (gathered, _, ref input) => input = gathered);
    }
}
