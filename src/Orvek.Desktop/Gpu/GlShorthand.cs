namespace Orvek.Desktop;

/// <summary>The texture units. A shader's sampler named <c>u</c> plus one of these names reads that unit.</summary>
internal enum Slot
{
    Picture,
    LightMap,
    ShadowMap,
    Extra,
    Depth,

    /// <summary>Where textures are bound to be filled, so that making one disturbs no drawing.</summary>
    Upload,
}

/// <summary>Runs of OpenGL calls that every pass needs.</summary>
internal static unsafe class GlShorthand
{
    extension(GL gl)
    {
        /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
        public bool IsSoftware => gl.GetStringS(StringName.Renderer).Contains("llvmpipe");

        /// <summary>An empty texture, left bound for filling.</summary>
        public uint NewTexture(GLEnum shrunk, GLEnum enlarged, GLEnum wrap)
        {
            var texture = gl.GenTexture();
            gl.Bind(Slot.Upload, texture);
            gl.SetTexture(TextureParameterName.TextureMinFilter, shrunk);
            gl.SetTexture(TextureParameterName.TextureMagFilter, enlarged);
            gl.SetTexture(TextureParameterName.TextureWrapS, wrap);
            gl.SetTexture(TextureParameterName.TextureWrapT, wrap);
            return texture;
        }

        public void SetTexture(TextureParameterName name, GLEnum value) =>
            gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

        public void Bind(Slot slot, uint texture)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
            gl.BindTexture(TextureTarget.Texture2D, texture);
        }

        public void Switch(EnableCap capability, bool on)
        {
            if (on)
                gl.Enable(capability);
            else
                gl.Disable(capability);
        }

        /// <summary>Feeds a shader input from floats in the bound buffer.</summary>
        public void FeedFloats(uint input, int count, int stride, nint offset)
        {
            gl.EnableVertexAttribArray(input);
            gl.VertexAttribPointer(input, count, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
        }

        /// <summary>Feeds a shader input from four bytes in the bound buffer, each read as 0..1.</summary>
        public void FeedBytes(uint input, int stride, nint offset)
        {
            gl.EnableVertexAttribArray(input);
            gl.VertexAttribPointer(input, 4, VertexAttribPointerType.UnsignedByte, true, (uint)stride, (void*)offset);
        }
    }

    extension(Color color)
    {
        public Vector4 Vector => new(color.R, color.G, color.B, color.A);
        public Vector4 Premultiplied => new(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
    }
}
