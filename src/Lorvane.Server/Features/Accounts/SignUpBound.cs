using System.Net;
using Microsoft.Extensions.Logging;

namespace Lorvane.Server;

/// <summary>
/// How fast one address may make new players: a burst at once, enough for a room of friends who sign up together behind one
/// router, and past it one more each while; the rest are told that the server is busy, and the game tries again. Only the
/// time at which an address's burst is whole again is kept, and an address whose burst is whole is forgotten.
/// <para>
/// Addresses count as <see cref="CountedAddresses"/> counts them. Sign-ups from the networks that the settings leave unbound are
/// not counted at all: a proxy there must bound sign-ups itself.
/// </para>
/// </summary>
internal sealed class SignUpBound
{
    private readonly int _burst;
    private readonly TimeSpan _each;
    private readonly CountedAddresses _addresses;
    private readonly TimeProvider _clock;
    private readonly ILogger _log;

    private readonly Dictionary<IPAddress, Allowance> _byAddress = [];
    private readonly Lock _gate = new();
    private DateTimeOffset _nextSweep;

    public SignUpBound(DeploymentSettings settings, TimeProvider clock, ILogger log)
    {
        _burst = settings.SignUpBurst;
        _each = TimeSpan.FromSeconds(settings.SignUpSeconds);
        _addresses = new CountedAddresses(settings.SignUpUnboundFrom);
        _clock = clock;
        _log = log;
    }

    /// <summary>Whether a sign-up from this address may go on now; one that may counts against the address's burst.</summary>
    public bool TryLetIn(IPAddress? from)
    {
        if (_burst <= 0 || _addresses.Of(from) is not { } key)
            return true;

        var now = _clock.GetUtcNow();
        lock (_gate)
        {
            sweep(now);
            var allowance = _byAddress.GetValueOrDefault(key) ?? new Allowance { WholeAt = now };
            var start = allowance.WholeAt > now ? allowance.WholeAt : now;

            // Each sign-up moves the time at which the burst is whole on by one step; a burst's worth of steps ahead is the bound.
            if (start + _each - now > _each * _burst)
            {
                if (!allowance.Told)
                {
                    allowance.Told = true;
                    _log.LogWarning(
                        "Sign-ups from {Address} came faster than {Burst} at once and one each {Seconds} s: they are answered busy until they slow down",
                        key, _burst, _each.TotalSeconds);
                }

                return false;
            }

            allowance.WholeAt = start + _each;
            _byAddress[key] = allowance;
            return true;
        }
    }

    /// <summary>Forgets, now and then, the addresses whose burst is whole again: they are as if never seen.</summary>
    private void sweep(DateTimeOffset now)
    {
        if (now < _nextSweep)
            return;
        foreach (var (address, allowance) in _byAddress)
        {
            if (allowance.WholeAt <= now)
                _byAddress.Remove(address);
        }

        _nextSweep = now + (_each * _burst);
    }

    private sealed class Allowance
    {
        /// <summary>When the address may sign up a whole burst again.</summary>
        public DateTimeOffset WholeAt;

        /// <summary>Whether the log has heard of this address's flood.</summary>
        public bool Told;
    }
}
