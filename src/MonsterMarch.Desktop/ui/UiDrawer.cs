/*
 * Paints the UI by gathering the canvases, laying each one out and drawing its graphics in list
 * order, so that later ones cover earlier ones. DrawImage either blits a sprite or builds a shape
 * from shadow, fill and outline, while texts go to TextBlockPainter. Clip runs before each graphic
 * and shares one Raylib scissor area between neighbours with the same clip rect; _scissoring and
 * _scissor hold that state, and EndClip closes it after each canvas. Canvas lengths such as radii
 * and outline widths are multiplied by PixelsPerUnit to match the screen rects.
 */
using System.Numerics;
using MonsterMarch.Engine;
using Raylib_cs;
using Color = MonsterMarch.Engine.Color;
using Image = MonsterMarch.Engine.Image;
using Rect = MonsterMarch.Engine.Rect;

namespace MonsterMarch.Desktop;

/// <summary>
/// Draws every canvas, lowest sort order first, each graphic in its laid-out screen rect: images as
/// rounded rectangles or sprites with fills, outlines and drop shadows, texts with the bundled font.
/// </summary>
public sealed class UiDrawer
{
    private static readonly Color SilhouetteColor = new(0.07f, 0.06f, 0.12f);
    /// <summary>
    /// Kept between calls so that gathering the canvases does not need a new list each time.
    /// </summary>
    private readonly List<Canvas> _canvases = new(8);
    private readonly TextBlockPainter _text;
    private readonly SpriteStore _sprites;
    /// <summary>
    /// Holds the open area only while _scissoring is true; otherwise it is left over from an
    /// earlier clip.
    /// </summary>
    private Rect _scissor;
    private bool _scissoring;

    public UiDrawer(TextBlockPainter text, SpriteStore sprites)
    {
        _text = text;
        _sprites = sprites;
    }

    public void Draw(World world)
    {
        Canvas.CollectSorted(world, _canvases);
        for (int c = 0; c < _canvases.Count; c++)
        {
            var canvas = _canvases[c];
            // Layout comes before the loop because clipping and drawing read the rects it settles.
            canvas.UpdateLayout();
            var graphics = canvas.Graphics;
            for (int i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                // Caught per graphic, so one that throws is logged and the rest of the canvas is
                // still drawn.
                try
                {
                    Clip(g);
                    if (g is Image image) DrawImage(image);
                    else if (g is Text text) _text.Draw(text, text.RectTransform.ScreenRect, text.RectTransform.PixelsPerUnit.Y);
                }
                catch (Exception e)
                {
                    Log.Exception(e, g.ToString());
                }
            }
            EndClip();
        }
    }

    private void Clip(Graphic g)
    {
        if (!g.IsClipped)
        {
            EndClip();
            return;
        }
        // Opening or closing a scissor makes Raylib flush its batch, so an unchanged area is kept
        // open.
        if (_scissoring && _scissor == g.ClipRect) return;
        EndClip();
        _scissor = g.ClipRect;
        _scissoring = true;
        // Raylib takes whole pixels: the corner is cut down and the size rounded up, so X 10.6 and
        // width 20.2 become 10 and 21.
        Raylib.BeginScissorMode((int)_scissor.X, (int)_scissor.Y, (int)MathF.Ceiling(_scissor.Width), (int)MathF.Ceiling(_scissor.Height));
    }

    private void EndClip()
    {
        if (!_scissoring) return;
        _scissoring = false;
        Raylib.EndScissorMode();
    }

    private void DrawImage(Image image)
    {
        var rect = image.RectTransform.ScreenRect;
        float ppu = image.RectTransform.PixelsPerUnit.Y;
        var color = image.DrawColor;
        // An empty rect must stop here, since the sprite path divides by its width and height.
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f) return;
        var sprite = image.SpriteId is { Length: > 0 } id ? _sprites.Find(id) : null;
        float radius = image.CornerRadius * ppu;
        // A sprite replaces the whole shape: corner radius, outline and radial fill have no effect
        // on it. An id for which the store returns null falls through to the plain shape.
        if (sprite != null)
        {
            DrawSprite(image, sprite, rect, color);
            return;
        }
        // Shadow, fill and outline are drawn in that order, each over the last. Shadow and outline
        // follow the full rect even when the fill is partial, and their alpha is multiplied by the
        // image's so that all fade together.
        if (image.Shadow) DrawShadow(rect, radius, image.ShadowOffset * ppu, image.ShadowColor.WithAlpha(image.ShadowColor.A * color.A));
        if (image.FillMethod == FillMethod.Radial360) DrawRadial(image, rect, color);
        else RoundedRect(Filled(image, rect), radius, color);
        if (image.OutlineWidth > 0f)
            RoundedOutline(rect, radius, image.OutlineWidth * ppu, image.OutlineColor.WithAlpha(image.OutlineColor.A * color.A));
    }

    private static void DrawSprite(Image image, Sprite sprite, Rect rect, Color color)
    {
        // A picture shows from the frame after it was first asked for.
        if (!sprite.TryTexture(out var texture)) return;
        var dest = image.PreserveAspect ? Fit(rect, sprite.Aspect) : rect;
        // A silhouette takes only the alpha of the image's colour.
        var tint = sprite.IsSilhouette ? SilhouetteColor.WithAlpha(color.A) : color;
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var filled = Filled(image, dest);
            // The texture is cut by the same share as the rect, so a partial fill hides part of
            // the picture instead of squashing it. A horizontal fill of 0.25 from the right gives
            // u0 = 0.75 and u1 = 1.
            u0 = (filled.X - dest.X) / dest.Width;
            u1 = (filled.Right - dest.X) / dest.Width;
            v0 = (filled.Y - dest.Y) / dest.Height;
            v1 = (filled.Bottom - dest.Y) / dest.Height;
            dest = filled;
        }
        if (image.Shadow)
        {
            var shadow = image.ShadowColor;
            var offset = image.ShadowOffset * image.RectTransform.PixelsPerUnit.Y;
            Blit(texture, sprite.Flipped, u0, v0, u1, v1, dest with { X = dest.X + offset.X, Y = dest.Y + offset.Y },
                new Color(shadow.R, shadow.G, shadow.B, shadow.A * color.A));
        }
        Blit(texture, sprite.Flipped, u0, v0, u1, v1, dest, tint);
    }

    private static void Blit(Texture2D texture, bool flipped, float u0, float v0, float u1, float v1, Rect dest, Color tint)
    {
        float w = texture.Width, h = texture.Height;
        // Render targets are stored bottom-up: read them with a negative height.
        var source = flipped
            ? new Rectangle(u0 * w, (1f - v0) * h, (u1 - u0) * w, -(v1 - v0) * h)
            : new Rectangle(u0 * w, v0 * h, (u1 - u0) * w, (v1 - v0) * h);
        Raylib.DrawTexturePro(texture, source, new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0f, RaylibSpace.Color(tint));
    }

    /// <summary>The part of the rect a horizontal or vertical fill shows.</summary>
    private static Rect Filled(Image image, Rect rect)
    {
        float k = image.FillAmount;
        // The edge at the fill's origin stays and the opposite one moves: X 10, width 200 and a
        // fill of 0.25 from the right give X 160, width 50. Methods other than horizontal and
        // vertical keep the whole rect.
        return image.FillMethod switch
        {
            FillMethod.Horizontal when image.FillOrigin == FillOrigin.Right => rect with { X = rect.Right - rect.Width * k, Width = rect.Width * k },
            FillMethod.Horizontal => rect with { Width = rect.Width * k },
            FillMethod.Vertical when image.FillOrigin == FillOrigin.Top => rect with { Height = rect.Height * k },
            FillMethod.Vertical => rect with { Y = rect.Bottom - rect.Height * k, Height = rect.Height * k },
            _ => rect,
        };
    }

    private static void DrawRadial(Image image, Rect rect, Color color)
    {
        // Raylib counts degrees clockwise from the right on a screen whose Y points down, so -90
        // is the top; a quarter fill from there ends at 0, on the right.
        float start = image.FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => -90f,
        };
        // The largest circle that fits the rect, so its corners stay bare.
        float radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (image.FillAmount <= 0f) return;
        Raylib.DrawCircleSector(rect.Center, radius, start, start + 360f * image.FillAmount, 48, RaylibSpace.Color(color));
    }

    private static void DrawShadow(Rect rect, float radius, Vector2 offset, Color color)
    {
        // Three widening layers make a soft edge without a blur pass.
        for (int i = 2; i >= 0; i--)
        {
            // The widest layer goes first: the layers grow by 6, 3 and 0 pixels, and the innermost
            // is the strongest.
            float grow = i * 3f;
            var layer = new Rect(rect.X + offset.X - grow, rect.Y + offset.Y - grow, rect.Width + grow * 2f, rect.Height + grow * 2f);
            RoundedRect(layer, radius + grow, color.WithAlpha(color.A * (i == 0 ? 0.6f : 0.25f)));
        }
    }

    private static void RoundedRect(Rect rect, float radius, Color color)
    {
        // A fill of zero arrives here as an empty rect and draws nothing.
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        float roundness = Roundness(rect, radius);
        if (roundness <= 0f) Raylib.DrawRectangleRec(r, RaylibSpace.Color(color));
        else Raylib.DrawRectangleRounded(r, roundness, Segments(radius), RaylibSpace.Color(color));
    }

    private static void RoundedOutline(Rect rect, float radius, float width, Color color)
    {
        var r = new Rectangle(rect.X, rect.Y, rect.Width, rect.Height);
        Raylib.DrawRectangleRoundedLinesEx(r, Roundness(rect, radius), Segments(radius), width, RaylibSpace.Color(color));
    }

    private static float Roundness(Rect rect, float radius)
    {
        float shorter = MathF.Min(rect.Width, rect.Height);
        // Raylib wants the radius as a share of half the shorter side: 10 in a rect of 100 by 40
        // gives 0.5, and 20 or more gives 1, a pill.
        return shorter <= 0f ? 0f : Math.Clamp(radius * 2f / shorter, 0f, 1f);
    }

    /// <summary>
    /// Larger corners get more segments: a radius of 30 gives 15, below 14 it stays at 6, and from
    /// 48 on it is 24.
    /// </summary>
    private static int Segments(float radius) => Math.Clamp((int)(radius * 0.5f), 6, 24);

    private static Rect Fit(Rect rect, float aspect)
    {
        float w = rect.Width, h = rect.Height;
        // A rect wider than the picture is limited by its height, otherwise by its width. Aspect 1
        // in 200 by 100 gives 100 by 100, moved 50 to the right to centre it.
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        return new Rect(rect.X + (rect.Width - w) * 0.5f, rect.Y + (rect.Height - h) * 0.5f, w, h);
    }
}
