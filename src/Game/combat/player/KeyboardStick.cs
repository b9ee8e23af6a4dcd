namespace Game;

/// <summary>The second stick: WASD or the arrows steer and Space lifts its finger, unless they are typing.</summary>
public static class KeyboardStick
{
    public static Vector2 Deflection(Input input)
    {
        if (input.isTyping)
            return Vector2.Zero;

        var x = Held(input, Key.D, Key.Right) - Held(input, Key.A, Key.Left);
        var y = Held(input, Key.W, Key.Up) - Held(input, Key.S, Key.Down);
        return new Vector2(x, y).NormalizeOr(Vector2.Zero);
    }

    public static bool WasLifted(Input input) => !input.isTyping && input.WasPressed(Key.Space);

    private static int Held(Input input, Key letter, Key arrow) => input.IsHeld(letter) || input.IsHeld(arrow) ? 1 : 0;
}
