// GLSL 330 source of the one shader the 3D view uses: a directional light,
// ambient, a small specular highlight, texture times material colour times
// vertex colour, and an unlit switch. The attribute and uniform names are the
// ones raylib binds by itself (vertexPosition, mvp, matModel, colDiffuse...).
namespace HoopNations.Desktop.Rendering;

static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec2 uvScale;

        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;

        void main()
        {
            worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            worldNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            uv = vertexTexCoord * uvScale;
            tint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePosition;
        uniform float specular;
        uniform int unlit;

        out vec4 finalColor;

        void main()
        {
            vec4 base = texture(texture0, uv) * colDiffuse * tint;
            if (unlit != 0) { finalColor = base; return; }

            vec3 n = normalize(worldNormal);
            // The back of a double-sided surface is lit as a surface of its own.
            if (!gl_FrontFacing) n = -n;
            vec3 toLight = -normalize(lightDirection);
            float diffuse = max(dot(n, toLight), 0.0);
            vec3 toEye = normalize(eyePosition - worldPosition);
            vec3 halfway = normalize(toLight + toEye);
            float shine = 8.0 + specular * 56.0;
            float highlight = diffuse > 0.0 ? specular * pow(max(dot(n, halfway), 0.0), shine) : 0.0;

            vec3 rgb = base.rgb * (ambientColor + lightColor * diffuse) + lightColor * highlight;
            finalColor = vec4(rgb, base.a);
        }
        """;
}
