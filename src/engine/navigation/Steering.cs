namespace Engine;

/// <summary>Bends one agent's heading round its neighbours, and stops it when its destination is taken.</summary>
sealed class Steering
{
    /// <summary>The gap at which an agent begins to mind a neighbour.</summary>
    public const float LookAhead = 1;

    const float Margin = 0.04f;
    const float TouchingGap = 0.1f;
    const float PartingGap = 0.4f;
    const float PressingTime = 0.5f;
    const int MostTurns = 4;

    // Seconds in which an agent must get its own radius further, or try the other way round.
    const float Patience = 1;

    // 1 passes on the left and -1 on the right. It holds while anything is in the way, to prevent dithering.
    int side;
    Vector2 lastProgress;
    float sinceProgress;
    float pressedTo;
    float pressing;

    /// <summary>Whether it stands against somebody who has its destination or is ahead in the queue for it.</summary>
    public bool IsWaiting { get; private set; }

    public void Reset()
    {
        IsWaiting = false;
        side = 0;
    }

    public Vector2 Heading(in CrowdBody self, Vector2 target, ReadOnlySpan<CrowdBody> near, float seconds)
    {
        var goal = self.Agent!.Goal ?? target;
        IsWaiting = MustWait(self, goal, near, seconds);
        if (IsWaiting)
            return Vector2.Zero;

        var heading = (target - self.Place).Normalized;
        var range = Vector2.Distance(self.Place, target);
        var turns = 0;
        while (turns < MostTurns && FirstInTheWay(self, heading, range, goal, near) is var index and >= 0)
        {
            var toOther = near[index].Place - self.Place;
            if (side == 0)
                ChooseSide(self, Vector2.Cross(heading, toOther));
            heading = Tangent(toOther, self.Radius + near[index].Radius + Margin);
            turns++;
        }

        if (turns == 0)
            side = 0;
        else
            WatchProgress(self, seconds);
        return heading;
    }

    static bool Covers(in CrowdBody body, Vector2 goal, float radius) =>
        Vector2.DistanceSquared(body.Place, goal) < (body.Radius + radius) * (body.Radius + radius);

    static bool IsBoundFor(in CrowdBody body, Vector2 goal) =>
        body.Agent?.Goal is { } its && Vector2.Distance(its, goal) < body.Radius;

    static int FirstInTheWay(
        in CrowdBody self, Vector2 heading, float range, Vector2 goal, ReadOnlySpan<CrowdBody> near)
    {
        var first = -1;
        var halfSpeed = self.Agent!.Speed / 2;
        for (var i = 0; i < near.Length; i++)
        {
            ref readonly var other = ref near[i];
            var toOther = other.Place - self.Place;
            var ahead = Vector2.Dot(toOther, heading);
            var aside = MathF.Abs(Vector2.Cross(heading, toOther));
            if (ahead <= 0 || ahead >= range || aside >= self.Radius + other.Radius)
                continue;

            // One that walks the same way is followed; one that has the destination or waits for it is walked up to.
            var isLeading = Vector2.Dot(other.Velocity, heading) >= halfSpeed;
            if (!isLeading && !Covers(other, goal, self.Radius) && !(other.IsResting && IsBoundFor(other, goal)))
                (first, range) = (i, ahead);
        }

        return first;
    }

    bool MustWait(in CrowdBody self, Vector2 goal, ReadOnlySpan<CrowdBody> near, float seconds)
    {
        var gap = IsWaiting ? PartingGap : TouchingGap;
        var touchesQueue = false;
        foreach (ref readonly var other in near)
        {
            if (!Covers(other, self.Place, self.Radius + gap))
                continue;
            if (other.IsResting && Covers(other, goal, self.Radius))
                return true;
            touchesQueue |= IsBoundFor(other, goal) && other.Remaining < self.Remaining;
        }

        // Pressing on for as long as that gains ground makes a huddle of what would be a long line.
        pressing += seconds;
        if (!touchesQueue || self.Remaining < pressedTo - self.Radius / 2)
            (pressedTo, pressing) = (self.Remaining, 0);
        return touchesQueue && (IsWaiting || pressing > PressingTime);
    }

    // Dead ahead counts as on the left, so two that meet head-on both keep right.
    void ChooseSide(in CrowdBody self, float leftOfHeading)
    {
        side = leftOfHeading > -Margin ? -1 : 1;
        lastProgress = self.Place;
        sinceProgress = 0;
    }

    void WatchProgress(in CrowdBody self, float seconds)
    {
        sinceProgress += seconds;
        if (sinceProgress < Patience)
            return;
        if (Vector2.Distance(self.Place, lastProgress) < Math.Min(self.Radius, self.Agent!.Speed * Patience / 4))
            side = -side;
        lastProgress = self.Place;
        sinceProgress = 0;
    }

    Vector2 Tangent(Vector2 toCentre, float radius)
    {
        var distance = toCentre.Length();
        var forward = toCentre / distance;
        var sine = Math.Min(1, radius / distance);
        return forward * MathF.Sqrt(1 - sine * sine) + new Vector2(-forward.Y, forward.X) * (sine * side);
    }
}
