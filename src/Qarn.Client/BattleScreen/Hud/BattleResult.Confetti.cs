/*
 * Rains coloured paper over the card of a won battle. OnStart lays a layer over the whole widget
 * and throws the burst at once. From then on OnUpdate adds at most one drifting piece a frame
 * while the drift lasts, moves the pieces in the list, and destroys those that have sunk below the
 * layer. Each piece carries its own speed and turning, while the clock is handed to it.
 */
namespace Qarn.Client;

public sealed partial class BattleResult
{
    /// <summary>A burst of coloured paper, and a drift of it from above for a while after.</summary>
    public sealed class Confetti : Widget
    {
        const int BurstPieces = 70;
        const float DriftSeconds = 6;
        const float SecondsBetweenPieces = 0.08f;
        /// <summary>
        /// The share of its speed that a piece loses in a second. With steps of at most 0.05 s the
        /// factor in Flutter stays at 0.89 or more, so drag can't turn a piece round.
        /// </summary>
        const float Drag = 2.2f;
        const float Gravity = 900;
        /// <summary>
        /// Drag alone would let the fall settle near 900 / 2.2, about 409 units a second, so this
        /// cap is what sets the final speed.
        /// </summary>
        const float FastestFall = 260;

        static readonly Color[] Colours =
        [
            .. new[] { "FFD84A", "8A7CF7", "F48BC6", "72E08A", "5EC8F2", "FF8A4C" }.Select(UiTheme.Hex),
        ];

        readonly List<Piece> pieces = [];
        /// <summary>
        /// The fixed seed gives each card the same run of random numbers.
        /// </summary>
        readonly Random random = new(7);
        RectNode layer = null!;
        float started;
        float nextAt;

        protected override void OnStart()
        {
            layer = Ui.Fill(Ui.Rect(Rect, "Confetti"));
            started = GameTime.RealNow;
            for (int count = 0; count < BurstPieces; count++)
                AddPiece(burst: true);
        }

        protected override void OnUpdate()
        {
            float now = GameTime.RealNow;
            // nextAt starts at 0, so the drift begins with the first update. Missed pieces aren't
            // made up for after a slow frame; six seconds bring about 75 at most.
            if (now - started < DriftSeconds && now >= nextAt)
            {
                nextAt = now + SecondsBetweenPieces;
                AddPiece(burst: false);
            }
            // Runs backwards, so removing a piece shifts only those already moved in this frame.
            for (int index = pieces.Count - 1; index >= 0; index--)
            {
                Piece piece = pieces[index];
                piece.Flutter(now, MathF.Min(GameTime.RealDelta, 0.05f));
                // Y counts upwards from the layer's top edge, so the bottom lies at -Height. The
                // 60 beyond it hides even the largest piece, whatever its angle.
                if (piece.Rt.AnchoredPosition.Y >= -60 - layer.Height)
                    continue;
                piece.Rt.Destroy();
                pieces.RemoveAt(index);
            }
        }

        float Between(float least, float most) => least + (most - least) * random.NextSingle();

        void AddPiece(bool burst)
        {
            Image paper = Gui.Block(layer, Colours[random.Next(Colours.Length)], "Piece");
            var size = new Vector2(Between(14, 22), Between(22, 34));
            Vector2 position = burst
                ? new(layer.Width / 2 + Between(-120, 120), -0.3f * layer.Height)
                : new(Between(0, layer.Width), 40);
            Vector2 velocity = burst
                ? new(Between(-900, 900), Between(300, 1100))
                : new(Between(-40, 40), Between(-60, -20));
            RectNode placed = Ui.At(paper, Anchors.TopLeft, Anchors.Center, position, size);
            pieces.Add(
                new Piece(placed, Between(-360, 360), Between(30, 90), Between(0, 6.28f), Between(2, 6))
                {
                    Velocity = velocity,
                }
            );
        }

        /// <param name="Spin">Degrees a second.</param>
        /// <param name="Flip">Radians a second, about its upright axis.</param>
        sealed record Piece(RectNode Rt, float Spin, float Sway, float Phase, float Flip)
        {
            public Vector2 Velocity { get; set; }

            public void Flutter(float now, float seconds)
            {
                // The sway below is added to the step and not to Velocity, so it neither builds up
                // nor is dragged.
                Vector2 slowed = (Velocity - Vector2.UnitY * Gravity * seconds) * (1 - Drag * seconds);
                Velocity = slowed with { Y = MathF.Max(slowed.Y, -FastestFall) };
                Rt.AnchoredPosition += (Velocity + Vector2.UnitX * Sway * MathF.Sin(2.5f * now + Phase)) * seconds;
                Rt.Angle += Spin * seconds;
                Rt.LocalScale = new Vector3(MathF.Abs(MathF.Cos(Flip * now + Phase)), 1, 1);
            }
        }
    }
}
