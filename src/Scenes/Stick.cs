/*
 * Builds a canvas with a ring and a knob, and gives the rectangles of both to the
 * PlayerController.
 */
using Game.UI;

namespace Game.Scenes;

/// <summary>The stick, beneath every screen.</summary>
public static class Stick
{
    public static SceneObject Build(Host host)
    {
        var root = new SceneObject("stick");
        // Anchors at opposite corners with no extra size stretch the root over its parent.
        root.Add(new LayoutRect { anchorMin = Vector2.Zero, anchorMax = Vector2.One, sizeDelta = Vector2.Zero });
        root.Add(new Canvas { sortingOrder = 1 });
        // Ring before knob, which sets the order of the children.
        root.Add(new PlayerController { joystickBackground = Part("stick_ring"), joystick = Part("stick_knob") });
        return root;

        LayoutRect Part(string sprite)
        {
            var part = root.AddChild(sprite);
            var rect = part.Add<LayoutRect>();
            part.Add(new Image { sprite = host.content.Load<Sprite>(sprite) });
            return rect;
        }
    }
}
