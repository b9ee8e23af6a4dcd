namespace Game;

/// <summary>
/// Waits that run from a moment kept in the save. A moment saved while the device's clock ran ahead lies in the future once the
/// clock has been set right. It counts as now, so that no wait is ever longer than it was meant to be; the system that keeps the
/// moment also moves it back to now, so that the wait begins now rather than when the clock catches up with it.
/// </summary>
public static class SavedMoment
{
    public static DateTime NoLaterThan(DateTime moment, DateTime now) => moment < now ? moment : now;

    extension(Host host)
    {
        /// <summary>Never negative.</summary>
        public TimeSpan SinceUtc(DateTime moment) => host.utcNow - NoLaterThan(moment, host.utcNow);

        public DateTime NoLaterThanUtcNow(DateTime moment) => NoLaterThan(moment, host.utcNow);

        public DateTime NoLaterThanLocalNow(DateTime moment) => NoLaterThan(moment, host.localNow);
    }
}
