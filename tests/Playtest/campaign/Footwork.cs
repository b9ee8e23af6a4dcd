namespace Game.Playtest;

/// <summary>Picks the next move: thinks each one a second ahead, and takes a safe one that leads somewhere good.</summary>
public sealed class Footwork
{
    private const int _directions = 16;
    private const int _steps = 9;
    private const float _stepSeconds = 0.1f;
    private const float _deathCost = 60;
    private const float _woundCost = 25;

    /// <summary>The berth that a player gives to what hurts.</summary>
    private const float _berth = 0.45f;

    /// <summary>What lies further ahead counts for less, since there is time to think again.</summary>
    private const float _discount = 0.8f;

    /// <summary>A sidestep and a run, in steps.</summary>
    private static readonly int[] _moveLengths = [2, 6];

    private readonly List<Threat> _near = [];
    private readonly Vector2[] _path = new Vector2[_steps + 1];

    /// <param name="age">How long ago the glance was taken. Everything is thought to have kept its course since.</param>
    public Vector2 Choose(Glance glance, float age, Positioning positioning, Vector2 position, Vector2 velocity, float speed)
    {
        _near.Clear();
        foreach (var threat in glance.threats.Concat(glance.hazards))
        {
            var reach = (speed + threat.velocity.Length()) * (_steps * _stepSeconds + age) + threat.radius;
            if (Vector2.Distance(threat.position, position) < reach)
                _near.Add(Aged(threat, age));
        }

        var (best, bestCost) = (Vector2.Zero, CostOf(Vector2.Zero, 0));
        for (var i = 0; i < _directions; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / _directions);
            foreach (var length in _moveLengths)
            {
                if (CostOf(new(sin, cos), length) is var cost && cost < bestCost)
                    (best, bestCost) = (new(sin, cos), cost);
            }
        }

        return best;

        float CostOf(Vector2 stick, int length)
        {
            Trace(positioning.floor, glance.clutter, position, velocity, stick * speed, length);
            var cost = (positioning.CostAt(_path[2]) + positioning.CostAt(_path[_steps])) / 2;
            foreach (var threat in _near)
                cost += Risk(threat);
            return cost;
        }
    }

    private static Threat Aged(Threat threat, float age) => threat with
    {
        position = threat.position + threat.velocity * MathF.Max(0, age - MathF.Max(0, threat.from)),
        from = threat.from - age,
        until = threat.until - age,
        homesUntil = threat.homesUntil - age,
    };

    private void Trace(FloorPlan floor, List<Vector2> clutter, Vector2 position, Vector2 velocity, Vector2 wanted, int length)
    {
        const float grip = 0.7f, propRadius = 0.7f, pushingPace = 0.4f;

        _path[0] = position;
        for (var step = 0; step < _steps; step++)
        {
            velocity = Vector2.Lerp(velocity, step < length ? wanted : default, grip);
            var move = velocity * _stepSeconds;
            foreach (var prop in clutter)
            {
                if (Vector2.Distance(prop, position + move) < propRadius && Vector2.Dot(prop - position, move) > 0)
                    move *= pushingPace;
            }

            _path[step + 1] = position = floor.Slide(position, move);
        }
    }

    /// <summary>The cost of the closest call that the traced path has with a threat.</summary>
    private float Risk(Threat threat)
    {
        var (risk, weight) = (0f, threat.onlyWounds ? _woundCost : _deathCost);
        var speed = threat.velocity.Length();
        var berth = speed == 0 && threat.onlyWounds ? _berth / 2 : _berth;
        for (var step = 0; step < _steps; step++, weight *= _discount)
        {
            var now = step * _stepSeconds;
            if (now - _stepSeconds < threat.homesUntil)
                threat.velocity = (_path[step] - threat.position).NormalizeOr(default) * speed;
            if (now + _stepSeconds < threat.from || now > threat.until)
                continue;

            var offset = threat.position - _path[step];
            threat.position += threat.velocity * _stepSeconds;
            var drift = threat.position - _path[step + 1] - offset;

            // All moves begin equally near, so of the first step only the end counts.
            var closest = step == 0 || drift == default ? 1 : Maths.Saturate(-Vector2.Dot(offset, drift) / drift.LengthSquared());
            var intrusion = MathF.Max(0, 1 - ((offset + drift * closest).Length() - threat.radius) / berth);
            risk = MathF.Max(risk, weight * (intrusion < 1 ? intrusion * intrusion : MathF.Sqrt(intrusion)));
        }

        return risk;
    }
}
