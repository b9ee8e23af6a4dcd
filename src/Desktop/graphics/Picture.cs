using SDL;
using static SDL.SDL3;

namespace Game.Desktop;

/// <summary>What was drawn: four bytes a pixel, in rows from the bottom.</summary>
public sealed record Picture(int width, int height, byte[] pixels)
{
    /// <summary>The colour at a point given in fractions of the picture, from its bottom left.</summary>
    public Color At(Vector2 point)
    {
        var first = ((int)(point.Y * height) * width + (int)(point.X * width)) * 4;
        return new(pixels[first] / 255f, pixels[first + 1] / 255f, pixels[first + 2] / 255f);
    }

    public unsafe void SavePng(string path)
    {
        fixed (byte* first = pixels)
        {
            var withAlpha =
                SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888, (nint)first, width * 4);
            var surface = SDL_ConvertSurface(withAlpha, SDL_PixelFormat.SDL_PIXELFORMAT_RGB24);
            var saved = SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL) && SDL_SavePNG(surface, path);
            SDL_DestroySurface(surface);
            SDL_DestroySurface(withAlpha);
            if (!saved)
                throw new IOException($"Could not write {path}: {SDL_GetError()}");
        }
    }
}
