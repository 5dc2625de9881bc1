namespace Orvek.Online;

public sealed partial class NetworkView
{
    /// <summary>Calls a <see cref="RemoteAttribute"/> method of one of this object's components on the chosen games.</summary>
    public void Call(To to, Action method) => Network.Call(this, to, method);

    /// <inheritdoc cref="Call(To, Action)"/>
    public void Call<T1>(To to, Action<T1> method, T1 a) => Network.Call(this, to, method, [a]);

    /// <inheritdoc cref="Call(To, Action)"/>
    public void Call<T1, T2>(To to, Action<T1, T2> method, T1 a, T2 b) => Network.Call(this, to, method, a, b);

    /// <inheritdoc cref="Call(To, Action)"/>
    public void Call<T1, T2, T3>(To to, Action<T1, T2, T3> method, T1 a, T2 b, T3 c) =>
        Network.Call(this, to, method, a, b, c);

    /// <inheritdoc cref="Call(To, Action)"/>
    public void Call<T1, T2, T3, T4>(To to, Action<T1, T2, T3, T4> method, T1 a, T2 b, T3 c, T4 d) =>
        Network.Call(this, to, method, a, b, c, d);

    /// <inheritdoc cref="Call(To, Action)"/>
    public void Call<T1, T2, T3, T4, T5>(To to, Action<T1, T2, T3, T4, T5> method, T1 a, T2 b, T3 c, T4 d, T5 e) =>
        Network.Call(this, to, method, a, b, c, d, e);

    /// <inheritdoc cref="Call(To, Action)"/>
    public void Call<T1, T2, T3, T4, T5, T6>(
        To to,
        Action<T1, T2, T3, T4, T5, T6> method,
        T1 a,
        T2 b,
        T3 c,
        T4 d,
        T5 e,
        T6 f
    ) => Network.Call(this, to, method, a, b, c, d, e, f);

    /// <inheritdoc cref="Call(To, Action)"/>
    public void Call<T1, T2, T3, T4, T5, T6, T7>(
        To to,
        Action<T1, T2, T3, T4, T5, T6, T7> method,
        T1 a,
        T2 b,
        T3 c,
        T4 d,
        T5 e,
        T6 f,
        T7 g
    ) => Network.Call(this, to, method, a, b, c, d, e, f, g);

    /// <inheritdoc cref="Call(To, Action)"/>
    public void Call<T1, T2, T3, T4, T5, T6, T7, T8>(
        To to,
        Action<T1, T2, T3, T4, T5, T6, T7, T8> method,
        T1 a,
        T2 b,
        T3 c,
        T4 d,
        T5 e,
        T6 f,
        T7 g,
        T8 h
    ) => Network.Call(this, to, method, a, b, c, d, e, f, g, h);
}
