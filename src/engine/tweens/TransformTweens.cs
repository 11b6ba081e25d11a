namespace Engine;

/// <summary>Tweens that move, turn and scale a transform. Each is linked to that transform.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        public Tweener TweenPosition(Vector3 to, float duration) =>
            Tweens.Value(() => transform.Position, to, duration, value => transform.Position = value).On(transform);

        public Tweener TweenLocalPosition(Vector3 to, float duration) => Tweens
            .Value(() => transform.LocalPosition, to, duration, value => transform.LocalPosition = value)
            .On(transform);

        public Tweener TweenLocalY(float to, float duration) => Tweens
            .Value(() => transform.LocalPosition.Y, to, duration,
                y => transform.LocalPosition = transform.LocalPosition with { Y = y })
            .On(transform);

        public Tweener TweenScale(Vector3 to, float duration) =>
            Tweens.Value(() => transform.LocalScale, to, duration, value => transform.LocalScale = value).On(transform);

        /// <summary>A move in world space that adds to whatever else moves the transform.</summary>
        public Tweener TweenMoveBy(Vector3 offset, float duration) =>
            Blend(duration, progress => offset * progress, step => transform.Position += step).On(transform);

        /// <summary>A move in the parent's space that adds to whatever else moves the transform.</summary>
        public Tweener TweenLocalMoveBy(Vector3 offset, float duration) =>
            Blend(duration, progress => offset * progress, step => transform.LocalPosition += step).On(transform);

        /// <summary>Hops to a world position, each hop rising by <paramref name="height"/>; at least one hop.</summary>
        public Tweener TweenJump(Vector3 to, float height, int hops, float duration) => Tweens
            .From(() => transform.Position, duration, (from, progress) =>
            {
                var hop = Maths.Clamp01(progress) * Math.Max(1, hops) % 1;
                transform.Position = Vector3.Lerp(from, to, progress) + Vector3.Up * (4 * height * hop * (1 - hop));
            })
            .On(transform);

        /// <summary>Turns the shortest way to a world rotation.</summary>
        public Tweener TweenRotation(Quaternion to, float duration) => Tweens
            .From(() => transform.Rotation, duration,
                (from, progress) => transform.Rotation = Quaternion.Slerp(from, to, progress))
            .On(transform);

        /// <summary>Turns toward a point; a point at the transform's own place leaves it as it is.</summary>
        public Tweener TweenLookAt(Vector3 point, float duration) => Tweens
            .From(() => (From: transform.Rotation, To: Facing(transform, point)), duration,
                (turn, progress) => transform.Rotation = Quaternion.Slerp(turn.From, turn.To, progress))
            .On(transform);

        /// <summary>Turns by Euler angles about the world's axes, all the way, past 360 degrees too.</summary>
        public Tweener TweenTurn(Vector3 degrees, float duration) => Tweens
            .From(() => transform.Rotation, duration,
                (from, progress) => transform.Rotation = Quaternion.Euler(degrees * progress) * from)
            .On(transform);

        /// <summary>Turns by Euler angles about the parent's axes, all the way, past 360 degrees too.</summary>
        public Tweener TweenLocalTurn(Vector3 degrees, float duration) => Tweens
            .From(() => transform.LocalRotation, duration,
                (from, progress) => transform.LocalRotation = Quaternion.Euler(degrees * progress) * from)
            .On(transform);

        /// <summary>Knocks the scale out by <paramref name="punch"/> and lets it swing back to what it was.</summary>
        /// <param name="vibrations">Swings a second.</param>
        /// <param name="elasticity">How far it swings past its rest, 0 to 1.</param>
        public Tweener TweenPunchScale(Vector3 punch, float duration, int vibrations, float elasticity)
        {
            var swings = Swings(duration, vibrations, i => i % 2 == 0 ? punch : -punch * Maths.Clamp01(elasticity));
            return Tweens
                .From(() => transform.LocalScale, duration,
                    (rest, progress) => transform.LocalScale = rest + Follow(swings, progress))
                .SetEase(Ease.Linear)
                .On(transform);
        }

        /// <summary>Shakes the local position, fading out. Shakes that overlap still end where they began.</summary>
        /// <param name="strength">The reach along each axis.</param>
        /// <param name="vibrations">Swings a second.</param>
        /// <param name="randomness">By how many degrees a swing may miss the way straight back.</param>
        public Tweener TweenShake(Vector3 strength, float duration, int vibrations, float randomness)
        {
            var direction = Vector3.One;
            var swings = Swings(duration, vibrations, _ =>
            {
                var miss = Quaternion.AngleAxis(Rng.Range(-randomness, randomness), Rng.Rotation * Vector3.Up);
                direction = miss * -direction;
                return Vector3.Clamp(direction, -Vector3.One, Vector3.One) * strength;
            });
            return Blend(duration, progress => Follow(swings, progress), step => transform.LocalPosition += step)
                .SetEase(Ease.Linear)
                .On(transform);
        }
    }

    // A destroyed transform is refused here, where the caller can still hear of it.
    static Tweener On(this Tweener tween, Transform transform)
    {
        if (transform.IsAlive())
            return tween.Link(transform);
        tween.Kill();
        throw new MissingObjectException("A tween needs a transform that exists.");
    }

    static Quaternion Facing(Transform transform, Vector3 point) =>
        point.IsNear(transform.Position) ? transform.Rotation : Quaternion.LookRotation(point - transform.Position);

    static Tweener Blend(float duration, Func<float, Vector3> offsetAt, Action<Vector3> add)
    {
        var applied = Vector3.Zero;
        return Tweens.Progress(duration, progress =>
        {
            var offset = offsetAt(progress);
            add(offset - applied);
            applied = offset;
        });
    }

    // The turning points of a fading vibration, from rest to rest.
    static Vector3[] Swings(float duration, int vibrations, Func<int, Vector3> fullSwing)
    {
        var count = Math.Max(2, (int)(duration * vibrations));
        var points = new Vector3[count + 1];
        for (var i = 0; i < count - 1; i++)
            points[i + 1] = fullSwing(i) * (1 - (float)i / count);
        return points;
    }

    static Vector3 Follow(Vector3[] points, float progress)
    {
        var place = Maths.Clamp01(progress) * (points.Length - 1);
        var index = Math.Min((int)place, points.Length - 2);
        return Vector3.Lerp(points[index], points[index + 1], Easings.Evaluate(Ease.OutQuad, place - index));
    }
}
