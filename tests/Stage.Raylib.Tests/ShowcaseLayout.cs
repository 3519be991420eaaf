using System.Numerics;

namespace Stage.Raylib.Tests;

/// <summary>A test host showing a scene of the test content, to learn where things are drawn.</summary>
static class ShowcaseLayout
{
    extension(TestHost host)
    {
        /// <summary>The game's behaviours over a copy of content: the shipped one with the tests' own, unless a test names other.</summary>
        public TestHost WithGame(string? content = null)
        {
            host.Assemblies.Clear();
            host.Assemblies.AddRange(Supermarket.Program.BehaviourAssemblies());
            return content == null ? host.WithShippedContent() : host.WithContent(content);
        }

        /// <summary>The screen rectangle (origin bottom-left) of the first item drawn for a sprite.</summary>
        public Rect SpriteBounds(string sprite) => host.Bounds(item => item.Kind == DrawKind.Quad && item.Sprite?.Name == sprite, sprite);

        public Rect TextBounds(string text) => host.Bounds(item => item.Kind == DrawKind.Text && item.Text == text, text);

        Rect Bounds(Func<DrawItem, bool> match, string what)
        {
            foreach (var item in host.Backend.LastDrawList!.Items)
            {
                if (!match(item))
                    continue;
                var min = Vector2.Min(Vector2.Min(item.BottomLeft, item.TopLeft), Vector2.Min(item.TopRight, item.BottomRight));
                var max = Vector2.Max(Vector2.Max(item.BottomLeft, item.TopLeft), Vector2.Max(item.TopRight, item.BottomRight));
                return Rect.FromMinMax(min, max);
            }
            throw new InvalidOperationException("nothing drawn for " + what);
        }
    }
}
