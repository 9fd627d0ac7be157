/*
 * The first read of Instance creates the object and later reads share it, until the reset
 * registered with ProcessState clears it and the next read creates another.
 */
using Laneweave.Platform;

/// <summary>A lazily created process-wide instance of <typeparamref name="T"/>; creation is guarded by a lock.</summary>
public class Single<T>
    where T : class, new()
{
    private static readonly object m_lock = new();
    private static volatile T? m_instance;

    static Single() => ProcessState.Register(typeof(Single<T>), ResetInstance);

    public static T Instance
    {
        get
        {
            if (m_instance == null)
            {
                lock (m_lock)
                {
                    // Another thread may have created the object while this one waited for the
                    // lock.
                    if (m_instance == null)
                    {
                        m_instance = new T();
                    }
                }
            }

            return m_instance;
        }
    }

    private static void ResetInstance()
    {
        lock (m_lock)
        {
            m_instance = null;
        }
    }
}
